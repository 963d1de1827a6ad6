using System;
using System.Globalization;

namespace RamArena.Game.App;

/// <summary>
/// An integer kept masked in memory, so a memory scanner cannot find the coin count by its value;
/// reads and writes as a plain int.
/// </summary>
public readonly struct ObscuredInt : IEquatable<ObscuredInt>, IComparable<ObscuredInt>
{
    private readonly int key;
    private readonly int masked;

    public ObscuredInt(int value)
    {
        key = ObscuredKeys.Next();
        masked = value ^ key;
    }

    /// <summary>The plain value.</summary>
    public int Value => masked ^ key;

    public static implicit operator int(ObscuredInt value) => value.Value;

    public static implicit operator ObscuredInt(int value) => new(value);

    public static ObscuredInt operator ++(ObscuredInt value) => new(value.Value + 1);

    public static ObscuredInt operator --(ObscuredInt value) => new(value.Value - 1);

    public static bool operator ==(ObscuredInt a, ObscuredInt b) => a.Value == b.Value;

    public static bool operator !=(ObscuredInt a, ObscuredInt b) => a.Value != b.Value;

    public static bool operator <(ObscuredInt a, ObscuredInt b) => a.Value < b.Value;

    public static bool operator >(ObscuredInt a, ObscuredInt b) => a.Value > b.Value;

    public static bool operator <=(ObscuredInt a, ObscuredInt b) => a.Value <= b.Value;

    public static bool operator >=(ObscuredInt a, ObscuredInt b) => a.Value >= b.Value;

    public bool Equals(ObscuredInt other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is ObscuredInt other && Equals(other);

    public override int GetHashCode() => Value.GetHashCode();

    public int CompareTo(ObscuredInt other) => Value.CompareTo(other.Value);

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
