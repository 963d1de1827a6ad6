namespace RamArena.Engine;

/// <summary>Static access to the running host's application services.</summary>
public static class Application
{
    private static Services.ApplicationService App => EngineRuntime.Current.App;

    /// <summary>Frames per second the window aims at.</summary>
    public static int TargetFrameRate
    {
        get => App.TargetFrameRate;
        set => App.TargetFrameRate = value;
    }

    /// <summary>Folder of the save, the log and caches.</summary>
    public static string PersistentDataPath => App.PersistentDataPath;

    /// <summary>The game's version.</summary>
    public static string Version => App.Version;

    /// <summary>The player's system language.</summary>
    public static Services.SystemLanguage SystemLanguage => App.SystemLanguage;

    /// <summary>The region of the system's locale settings, empty when they name none.</summary>
    public static string Region => App.Region;

    /// <summary>The local date and time, as the host's clock tells it.</summary>
    public static System.DateTime Now => App.Now;

    /// <summary>Opens a URL of an allowed scheme.</summary>
    public static bool OpenUrl(string url) => App.OpenUrl(url);

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => App.Quit();
}
