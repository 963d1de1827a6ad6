using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Reflection;

namespace RamArena.Engine.Services;

/// <summary>Application services: frame rate, data folder, version, language, URLs and quit.</summary>
public sealed class ApplicationService
{
    private readonly HashSet<string> allowedSchemes = new(StringComparer.OrdinalIgnoreCase) { "https", "http" };
    private PlayerPrefsStore? prefs;

    /// <summary>Services rooted at a data folder.</summary>
    public ApplicationService(string persistentDataPath)
    {
        PersistentDataPath = persistentDataPath;
        Version = typeof(ApplicationService).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion?.Split('+')[0] ?? "1.0.0";
        SystemLanguage = LanguageOf(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable("LANG"));
        Region = RegionOf(CultureInfo.CurrentCulture, Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG"));
        UrlOpener = OpenWithDesktop;
    }

    /// <summary>Frames per second the desktop host aims at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The folder for the save, the log and caches.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The game's version.</summary>
    public string Version { get; set; }

    /// <summary>The player's system language.</summary>
    public SystemLanguage SystemLanguage { get; set; }

    /// <summary>The region part of the system's locale settings ("FR" for fr_FR), empty when it names none.</summary>
    public string Region { get; set; }

    /// <summary>Where the local date and time come from; tests and replays set a clock of their own.</summary>
    public Func<DateTime> LocalClock { get; set; } = static () => DateTime.Now;

    /// <summary>The local date and time.</summary>
    public DateTime Now => LocalClock();

    /// <summary>Set once Quit was asked for; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>How a URL is handed to the system (hosts and tests replace it).</summary>
    public Action<Uri> UrlOpener { get; set; }

    /// <summary>URLs passed to the opener, newest last.</summary>
    public List<Uri> OpenedUrls { get; } = new();

    /// <summary>The preference store in the data folder, opened on first use.</summary>
    public PlayerPrefsStore Prefs => prefs ??= new PlayerPrefsStore(Path.Combine(PersistentDataPath, "prefs.db"));

    /// <summary>Lets URLs of another scheme be opened ("market" for store pages).</summary>
    public void AllowScheme(string scheme) => allowedSchemes.Add(scheme);

    /// <summary>Opens a URL when its scheme is allowed; returns whether it was handed on.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !allowedSchemes.Contains(uri.Scheme))
        {
            Debug.LogWarning("refused to open a link with scheme " + (uri?.Scheme ?? "unknown"));
            return false;
        }

        OpenedUrls.Add(uri);
        UrlOpener(uri);
        return true;
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal void DisposePrefs()
    {
        // like the phone store, changes not yet saved are written when the game ends
        prefs?.Save();
        prefs?.Dispose();
        prefs = null;
    }

    /// <summary>The data folder of the game: $XDG_DATA_HOME/RamArena or ~/.local/share/RamArena.</summary>
    public static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "RamArena");
    }

    /// <summary>The language a culture and a LANG value name.</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture, string? lang)
    {
        var name = culture.TwoLetterISOLanguageName;
        if (name == "iv" && !string.IsNullOrEmpty(lang))
        {
            name = lang.Length >= 2 ? lang[..2] : lang;
        }

        return name.ToLowerInvariant() switch
        {
            "ko" => SystemLanguage.Korean,
            "zh" => SystemLanguage.Chinese,
            "en" => SystemLanguage.English,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The region a culture or a locale value ("de_AT.UTF-8") names, empty when neither does.</summary>
    public static string RegionOf(CultureInfo culture, string? locale)
    {
        var name = culture.Name;
        var dash = name.LastIndexOf('-');
        if (dash > 0 && dash < name.Length - 1)
        {
            return name[(dash + 1)..];
        }

        if (string.IsNullOrEmpty(locale))
        {
            return string.Empty;
        }

        var code = locale.Split('.', '@')[0];
        var underscore = code.IndexOf('_', StringComparison.Ordinal);
        return underscore > 0 ? code[(underscore + 1)..] : string.Empty;
    }

    private static void OpenWithDesktop(Uri uri)
    {
        try
        {
            // the URL goes as one argument, never through a shell
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning("could not open a link: " + e.Message);
        }
    }
}

/// <summary>The languages the game tells apart.</summary>
public enum SystemLanguage
{
    /// <summary>Anything else.</summary>
    Unknown,

    /// <summary>English.</summary>
    English,

    /// <summary>Korean.</summary>
    Korean,

    /// <summary>Chinese.</summary>
    Chinese,
}
