using RamArena.Engine.Services;

namespace RamArena.Engine;

/// <summary>Static access to the running host's preference store (the save).</summary>
public static class PlayerPrefs
{
    private static PlayerPrefsStore Store => EngineRuntime.Current.App.Prefs;

    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The integer under a key, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The float under a key, or the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>The string under a key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>The type of the value under a key.</summary>
    public static PrefKind GetKind(string key) => Store.KindOf(key);

    /// <summary>Whether a key holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the changes to disk in one transaction; false when they could not reach it.</summary>
    public static bool Save() => Store.Save();
}
