using System;
using System.Collections.Generic;
using System.IO;
using RamArena.Engine;
using RamArena.Engine.Audio;

namespace RamArena.Game.App;

/// <summary>
/// Every sound and music track the game plays, by name, and where its clip comes from
/// (assets/sounds/NAME.wav). The clips load on first use and stay registered for the process.
/// </summary>
public static class SoundBank
{
    /// <summary>The folder of the clips under the assets folder.</summary>
    public const string Folder = "sounds";

    /// <summary>The garage's music.</summary>
    public const string TitleMusic = "bgm_title";

    /// <summary>Music tracks: "bgm" + 0 to 6 for the stages (picked by the sound item) and the garage's.</summary>
    public static readonly IReadOnlyList<string> Music = new[]
    {
        "bgm0", "bgm1", "bgm2", "bgm3", "bgm4", "bgm5", "bgm6", TitleMusic,
    };

    /// <summary>Sound effects, grouped by where they are heard.</summary>
    public static readonly IReadOnlyList<string> Effects = new[]
    {
        // driving and crashing
        "drift", "carboom", "front_crash", "carbump1", "carbump2",

        // weapons and abilities
        "gun", "harpoon_fire", "hammer", "hammerThunder", "fire_fire",

        // the run
        "itemDrop", "addEXP", "heal", "levelUp", "selectAbility", "abilityLotate", "stageClear", "stageChange",
        "gameover", "gameclear", "openNewWorld", "oneMoreTimer",

        // bosses
        "bossTankFire", "bossTankFireBreak", "bossTrainBreak", "bossHellicopterJump", "bossDrop", "bossCarryFire",

        // the map
        "dropMeteo", "crashSnow", "crashStone", "mineBreak",

        // garage and store
        "uipop", "inventoryItemClick", "listButtonClick", "gotcha_0", "gotcha_1", "gotcha_2",
    };

    private static readonly HashSet<string> musicSet = new(Music, StringComparer.Ordinal);

    /// <summary>Every name, music first.</summary>
    public static IEnumerable<string> All
    {
        get
        {
            foreach (var name in Music)
            {
                yield return name;
            }

            foreach (var name in Effects)
            {
                yield return name;
            }
        }
    }

    /// <summary>Whether the name is a music track rather than a sound effect.</summary>
    public static bool IsMusic(string name) => musicSet.Contains(name);

    /// <summary>The resource key of a clip.</summary>
    public static string ClipKey(string name) => "Sounds/" + name;

    /// <summary>The clip's file, relative to the assets folder.</summary>
    public static string FilePath(string name) => Folder + "/" + name + ".wav";

    /// <summary>
    /// Registers every clip that is not registered yet; each file is read the first time its
    /// clip is asked for, so start-up reads none of them.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in All)
        {
            var key = ClipKey(name);
            if (!resources.Contains(key))
            {
                resources.RegisterAsset(key, () => LoadClip(name));
            }
        }
    }

    private static AudioClip LoadClip(string name)
    {
        var path = AssetPaths.Get(FilePath(name));
        try
        {
            return AudioClip.LoadWav(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException or UnauthorizedAccessException)
        {
            // a broken install should cost the sound, not the game
            Debug.LogError("sound " + name + " did not load from " + path + ": " + e.Message);
            return AudioClip.FromSamples(name, Array.Empty<float>(), 22050, 1);
        }
    }
}
