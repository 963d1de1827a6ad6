using RamArena.Engine;
using RamArena.Game.CrossPromo;

namespace RamArena.Game.Ads;

/// <summary>
/// The game's one advertising service: it keeps one rewarded video and one interstitial loaded,
/// shows them when asked and turns the provider's callbacks into the game's two callback types.
/// </summary>
public sealed partial class MopubCommunicator : Behaviour
{
    [System.ThreadStatic]
    private static MopubCommunicator? sInstance;

    public string strVideoKey = string.Empty;
    public string strInterstitialKey = string.Empty;
    public string strAppId = string.Empty;
    public MopubVideoCallback? videoCallback;
    public MopubCallback? interstitialCallback;
    public bool initEnded;
    public bool rewardLoadState;

    /// <summary>A shown video has closed, with or without its reward.</summary>
    public event System.Action? videoClosed;

    /// <summary>The provider behind the service; a real network would take its place here alone.</summary>
    public LocalAdService service = new();

    private TestUI? testUI;

    private const string VideoKey = "5d1f0c3a9b8e47a6b2c4d7e9f0a1b2c3";
    private const string InterstitialKey = "a7e3b9d1c5f2480e96b3d4a8c1e7f205";

    public static MopubCommunicator Instance
    {
        get
        {
            if (sInstance == null || !sInstance.IsAlive || sInstance.GameObject.Runtime != EngineRuntime.Current)
            {
                sInstance = null;
                new GameObject("MopubCommunicator").AddComponent<MopubCommunicator>();
            }

            return sInstance!;
        }
    }

    public void loadVideo()
    {
        if (rewardLoadState)
        {
            return;
        }

        Debug.Log("loadVideo");
        service.requestRewardedVideo(strVideoKey);
        rewardLoadState = true;
    }

    public bool hasVideo() => service.hasRewardedVideo(strVideoKey);

    public void showVideo(MopubVideoCallback callback)
    {
        if (hasVideo())
        {
            videoCallback = callback;
            rewardLoadState = false;
            service.showRewardedVideo(strVideoKey);
            Debug.Log("show call!");
            return;
        }

        callback(false);
        loadVideo();
    }

    public void loadInterstitial() => service.requestInterstitial(strInterstitialKey);

    public bool hasInterstitial() => service.hasInterstitial(strInterstitialKey);

    public void showInterstitial(MopubCallback callback)
    {
        interstitialCallback = callback;
        service.showInterstitial(strInterstitialKey);
    }

    protected override void Awake()
    {
        if (sInstance != null && sInstance.IsAlive && sInstance != this && sInstance.GameObject.Runtime == EngineRuntime.Current)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        sInstance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        strVideoKey = VideoKey;
        strInterstitialKey = InterstitialKey;
        strAppId = string.Empty;
        service.listener = this;
        service.initialize(strVideoKey);
        // no position goes to the network before the player has agreed to it
        service.enableLocationSupport(CrossPromotion.hasAgreed);
        service.loadRewardedVideoPluginsForAdUnits(new[] { strVideoKey });
        service.loadInterstitialPluginsForAdUnits(new[] { strInterstitialKey });
        Debug.Log("Init Start");
    }

    protected override void Update()
    {
        service.tick(Time.UnscaledDeltaTime);
        if (TestUI.toggleWanted)
        {
            toggleTestUI();
        }
    }

    private void toggleTestUI()
    {
        if (testUI != null && testUI.IsAlive)
        {
            GameObject.Destroy(testUI.GameObject);
            testUI = null;
            return;
        }

        testUI = TestUI.Create();
    }
}
