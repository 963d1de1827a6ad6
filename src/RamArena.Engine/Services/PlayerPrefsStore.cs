using System;
using System.Collections.Generic;

namespace RamArena.Engine.Services;

/// <summary>
/// Typed key-value store on SQLite. Values live in memory; <see cref="Save"/> writes every change
/// in one transaction, so a crash mid-save leaves the previous save whole. A file that cannot be
/// read or written is never deleted: it is kept aside and the values go to a fresh one.
/// </summary>
public sealed partial class PlayerPrefsStore : IDisposable
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private bool clearAll;

    /// <summary>Opens or creates the store file; a file that cannot be read is kept aside and the store starts empty.</summary>
    public PlayerPrefsStore(string path)
    {
        Path = path;
        Open();
    }

    /// <summary>The store file.</summary>
    public string Path { get; }

    /// <summary>True when the file could not be read and was moved aside.</summary>
    public bool RecoveredFromDamage { get; private set; }

    /// <summary>Where the last file kept aside or copied went, if any.</summary>
    public string? DamagedCopyPath { get; private set; }

    /// <summary>True while the file is open; false when it could not be opened and saves try again to reach it.</summary>
    public bool IsPersistent => connection != null;

    /// <summary>Every key that holds a value.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>True while changes wait for <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges => clearAll || changed.Count > 0;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>The integer under a key, or the default when missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>The float under a key, or the default when missing or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>The string under a key, or the default when missing or of another type.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>The type of the value under a key, or <see cref="PrefKind.None"/>.</summary>
    public PrefKind KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value switch
        {
            int => PrefKind.Int,
            float => PrefKind.Float,
            _ => PrefKind.String,
        } : PrefKind.None;
    }

    /// <summary>Whether a key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            changed.Add(key);
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        values.Clear();
        changed.Clear();
        clearAll = true;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        changed.Add(key);
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }
}
