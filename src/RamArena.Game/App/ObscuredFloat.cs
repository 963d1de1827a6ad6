using System;
using System.Globalization;

namespace RamArena.Game.App;

/// <summary>A float kept masked in memory (its bits xor a per-value key); reads and writes as a plain float.</summary>
public readonly struct ObscuredFloat : IEquatable<ObscuredFloat>, IComparable<ObscuredFloat>
{
    private readonly int key;
    private readonly int masked;

    public ObscuredFloat(float value)
    {
        key = ObscuredKeys.Next();
        masked = BitConverter.SingleToInt32Bits(value) ^ key;
    }

    /// <summary>The plain value.</summary>
    public float Value => BitConverter.Int32BitsToSingle(masked ^ key);

    public static implicit operator float(ObscuredFloat value) => value.Value;

    public static implicit operator ObscuredFloat(float value) => new(value);

    public static bool operator ==(ObscuredFloat a, ObscuredFloat b) => a.Value == b.Value;

    public static bool operator !=(ObscuredFloat a, ObscuredFloat b) => a.Value != b.Value;

    public static bool operator <(ObscuredFloat a, ObscuredFloat b) => a.Value < b.Value;

    public static bool operator >(ObscuredFloat a, ObscuredFloat b) => a.Value > b.Value;

    public static bool operator <=(ObscuredFloat a, ObscuredFloat b) => a.Value <= b.Value;

    public static bool operator >=(ObscuredFloat a, ObscuredFloat b) => a.Value >= b.Value;

    public bool Equals(ObscuredFloat other) => Value.Equals(other.Value);

    public override bool Equals(object? obj) => obj is ObscuredFloat other && Equals(other);

    public override int GetHashCode() => Value.GetHashCode();

    public int CompareTo(ObscuredFloat other) => Value.CompareTo(other.Value);

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
