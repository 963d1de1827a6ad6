using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// A developer's tool: when its scene starts, clears every preference (the save too) and/or the picture
/// cache, by its two flags. No scene of the game carries one.
/// </summary>
public sealed class Deleter : Behaviour
{
    public bool deletePreferences;
    public bool deleteImageCache;

    protected override void Start()
    {
        if (deletePreferences)
        {
            PlayerPrefs.DeleteAll();
            PlayerPrefs.Save();
            Logger.d("Deleted all preferences.");
        }

        if (deleteImageCache)
        {
            new ImageTool().deleteAllCache();
            Logger.d("Deleted the image cache.");
        }
    }
}
