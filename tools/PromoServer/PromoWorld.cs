using System.Collections.Concurrent;
using System.Threading;

namespace RamArena.PromoServer;

/// <summary>What the stand-in server answers; tests change it between requests.</summary>
public sealed class PromoWorld
{
    private int nextUser;

    /// <summary>"image", "slide" or "none".</summary>
    public string Promotion { get; set; } = "slide";

    /// <summary>Pictures of the slide promotion.</summary>
    public int SlidePictures { get; set; } = 3;

    public int Interval { get; set; } = 60;

    /// <summary>Leaves the interval out of the access answer.</summary>
    public bool SendInterval { get; set; } = true;

    public int PrivacyVersion { get; set; } = 3;

    public string PrivacyText { get; set; } =
        "RamArena Privacy Policy (stand-in)\\n\\nWe keep an installation id and your region so that we can show you our other games.\\n\\n" +
        "1. What we keep: the installation id, the region of your device and which promotions you saw or tapped.\\n" +
        "2. Why: to pick the promotion of the day and to count how often it was seen.\\n3. Who sees it: nobody outside the maker.\\n" +
        "4. How long: until you delete the game.\\n\\nYou can change your mind at any time from the privacy button.";

    /// <summary>The version the game runs; with a newer one out, the update window shows.</summary>
    public string? UpdateTarget { get; set; }

    public string LatestVersion { get; set; } = "2.0.0";

    public bool SendBadges { get; set; } = true;

    /// <summary>Pictures whose name starts with this fail with a 404.</summary>
    public string? BrokenPictures { get; set; }

    public string? ExtraData { get; set; } = "{\"season\":\"winter\",\"bonus\":2}";

    public ConcurrentQueue<string> Requests { get; } = new();

    public string NewUser() => "user-" + Interlocked.Increment(ref nextUser).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
}
