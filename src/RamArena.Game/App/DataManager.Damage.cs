using System.Globalization;
using RamArena.Engine;
using RamArena.Engine.Services;

namespace RamArena.Game.App;

// What loading does with a save it cannot use as it stands: whatever is replaced by a default is
// first kept, under a key of its own or as a copy of the file, and the log says where.
public sealed partial class DataManager
{
    private const string DamagedSuffix = ".damaged";

    private bool damagedStoreReported;

    // A whole number under the key, or the default; a value of another type is kept before it is replaced.
    private static int readInt(string key, int defaultValue)
    {
        var kind = PlayerPrefs.GetKind(key);
        if (kind == PrefKind.Int)
        {
            return PlayerPrefs.GetInt(key, defaultValue);
        }

        if (kind != PrefKind.None)
        {
            var kept = keepDamaged(key, storedText(key));
            Debug.LogWarning("the saved " + key + " is not a whole number; kept it as " + kept + " and used " + defaultValue);
        }

        return defaultValue;
    }

    private static bool readBool(string key, bool defaultValue) => readInt(key, defaultValue ? 1 : 0) != 0;

    // what the store holds under the key, as text, whatever its type
    private static string storedText(string key) => PlayerPrefs.GetKind(key) switch
    {
        PrefKind.Int => PlayerPrefs.GetInt(key).ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => PlayerPrefs.GetFloat(key).ToString("R", CultureInfo.InvariantCulture),
        _ => PlayerPrefs.GetString(key),
    };

    /// <summary>
    /// Keeps a value that is about to be replaced under "key.damaged" (then "-2", "-3" ...) and
    /// returns the key it is kept under. A value already kept is not kept again, so reading the
    /// same damaged save at every stage start does not pile up copies.
    /// </summary>
    private static string keepDamaged(string key, string text)
    {
        var kept = key + DamagedSuffix;
        for (var n = 2; PlayerPrefs.HasKey(kept); n++)
        {
            if (PlayerPrefs.GetKind(kept) == PrefKind.String && PlayerPrefs.GetString(kept) == text)
            {
                return kept;
            }

            kept = key + DamagedSuffix + "-" + n;
        }

        PlayerPrefs.SetString(kept, text);
        PlayerPrefs.Save();
        return kept;
    }

    // a stored value that loading replaces, kept as it was stored
    private static void keepReplaced(string key)
    {
        if (PlayerPrefs.HasKey(key))
        {
            keepDamaged(key, storedText(key));
        }
    }

    // The save exists when "GameStart" holds true. Anything else in a store that holds other keys
    // is damage, not a first start: those keys are kept before the new save replaces them.
    private bool readGameStart()
    {
        var kind = PlayerPrefs.GetKind(GameStartKey);
        if (kind == PrefKind.Int && PlayerPrefs.GetInt(GameStartKey) != 0)
        {
            return true;
        }

        var store = EngineRuntime.Current.App.Prefs;
        var others = store.Keys.Count - (kind == PrefKind.None ? 0 : 1);
        if (others > 0)
        {
            var what = kind == PrefKind.None ? "no GameStart" : "GameStart " + storedText(GameStartKey);
            var kept = store.KeepCopy() ?? keepEveryKey(store);
            Debug.LogWarning("the save has " + what + " beside " + others + " other keys; kept them as " + kept + " and started a new save");
        }

        return false;
    }

    // when the file cannot be copied, every key is kept under a name of its own in the store itself
    private static string keepEveryKey(PlayerPrefsStore store)
    {
        foreach (var key in new System.Collections.Generic.List<string>(store.Keys))
        {
            if (!key.Contains(DamagedSuffix, System.StringComparison.Ordinal))
            {
                keepDamaged(key, storedText(key));
            }
        }

        return "keys ending in " + DamagedSuffix;
    }

    private void reportDamagedStore()
    {
        var store = EngineRuntime.Current.App.Prefs;
        if (store.RecoveredFromDamage && !damagedStoreReported)
        {
            damagedStoreReported = true;
            Debug.LogWarning("the save file could not be read; it is kept as " + store.DamagedCopyPath + " and a new save is started");
        }
    }

    // a sound selection naming a mounted item would pick a stage track that does not exist
    private void keepSoundSelectionASoundItem()
    {
        var sound = getSelectSoundItem();
        if (sound != null && !ItemData.isSoundType(sound.getItemType()))
        {
            Debug.LogWarning("the selected sound item " + selectSoundItemIndex + " is a " + sound.getItemType() + "; selecting no sound item");
            keepReplaced("SelectSound");
            selectSoundItemIndex = -1;
        }
    }
}
