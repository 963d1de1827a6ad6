using RamArena.Engine;

namespace RamArena.Game.Ads;

/// <summary>Reports the game's activation to the social network once it is ready; the desktop's network is the event log.</summary>
public sealed class FacebookInstallTraking : Behaviour
{
    [System.ThreadStatic]
    private static bool initialized;

    public static bool isInitialized => initialized;

    protected override void Awake()
    {
        if (initialized)
        {
            EventLog.activation();
            return;
        }

        initialize(onInitComplete);
    }

    private static void initialize(System.Action done)
    {
        initialized = true;
        done();
    }

    private static void onInitComplete()
    {
        if (initialized)
        {
            EventLog.activation();
        }
        else
        {
            Debug.Log("Failed to Initialize the Facebook SDK");
        }
    }
}
