using System;

namespace RamArena.Game.App;

/// <summary>A flag kept masked in memory; reads and writes as a plain bool.</summary>
public readonly struct ObscuredBool : IEquatable<ObscuredBool>
{
    private readonly int key;
    private readonly int masked;

    public ObscuredBool(bool value)
    {
        key = ObscuredKeys.Next();
        masked = (value ? 1 : 0) ^ key;
    }

    /// <summary>The plain value.</summary>
    public bool Value => (masked ^ key) != 0;

    public static implicit operator bool(ObscuredBool value) => value.Value;

    public static implicit operator ObscuredBool(bool value) => new(value);

    public static bool operator ==(ObscuredBool a, ObscuredBool b) => a.Value == b.Value;

    public static bool operator !=(ObscuredBool a, ObscuredBool b) => a.Value != b.Value;

    public bool Equals(ObscuredBool other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is ObscuredBool other && Equals(other);

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value ? "True" : "False";
}
