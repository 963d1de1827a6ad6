using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>How often the game may show an interstitial advert: -1 never, 0 every time, else at least this many seconds apart.</summary>
public sealed class Interstitial : Behaviour
{
    public const string PREF_LAST_INTERVAL = "corvaneLastInterval";

    [System.ThreadStatic]
    private static Interstitial? instance;

    public int interval = Config.VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC;
    public double lastShowTimeSec;

    public static Interstitial? Current => Live.of(instance);

    /// <summary>Takes a server value; one below -1 is refused and the stored one stays.</summary>
    public void setInterval(int seconds)
    {
        if (seconds < -1)
        {
            Logger.e("Interstitial interval has NOT valid range.");
            return;
        }

        interval = seconds;
        PlayerPrefs.SetInt(PREF_LAST_INTERVAL, seconds);
        PlayerPrefs.Save();
    }

    public bool isInterstitialShowable() => interval switch
    {
        -1 => false,
        0 => true,
        _ => Time.RealtimeSinceStartup - lastShowTimeSec >= interval,
    };

    public void reportShowInterstitial() => lastShowTimeSec = Time.RealtimeSinceStartup;

    protected override void Awake()
    {
        instance = this;
        if (PlayerPrefs.HasKey(PREF_LAST_INTERVAL))
        {
            interval = PlayerPrefs.GetInt(PREF_LAST_INTERVAL, Config.VALUE_DEFAULT_INTERSTITIAL_INTERVAL_SEC);
        }

        lastShowTimeSec = Time.RealtimeSinceStartup;
    }
}
