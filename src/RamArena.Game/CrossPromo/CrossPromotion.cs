using System;
using System.Collections.Generic;
using System.Text.Json.Nodes;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>The module's front door: the promotion's state, the queue of work that waits for the data, and the game's static calls.</summary>
public sealed partial class CrossPromotion : Behaviour
{
    [ThreadStatic]
    private static CrossPromotion? instance;

    public PromotionStatus state = PromotionStatus.INIT;
    public Action<PromotionStatus>? onStateChange;
    public Action? onShow;
    public Action? onClose;
    public Action? onDestroy;
    public Company company = Company.Corvane;
    public SceneChecker? sceneChecker;
    public TextureLifeCycle? textureLifeCycle;
    public Interstitial? interstitial;

    /// <summary>Set after agreeing, cleared after declining; none until the player answered.</summary>
    [ThreadStatic]
    private static bool? agreed;

    // the answer belongs to the running game, so a fresh one starts unanswered
    [ThreadStatic]
    private static EngineRuntime? agreedIn;

    private readonly List<Action<bool>> loadFinished = new();
    private bool? loadResult;
    private bool showQueued;

    public static CrossPromotion? Current => Live.of(instance);

    /// <summary>A player of the consent region has not agreed until they say so; elsewhere nothing waits for it.</summary>
    public static bool hasAgreed
    {
        get => agreed is bool answer && agreedIn == EngineRuntime.Current ? answer : !IsEURegion();
        set
        {
            agreed = value;
            agreedIn = EngineRuntime.Current;
        }
    }

    public static JsonObject? ExtraData => PromotionData.Current.extraData;

    public static JsonObject? ForceUpdate => PromotionData.Current.forceUpdate;

    public static Company getCompany() => Current?.company ?? Company.Corvane;

    /// <summary>Runs the callback when the data has loaded (at once with the result when it already has).</summary>
    public void addLoadFinished(Action<bool> callback)
    {
        if (loadResult is bool done)
        {
            callback(done);
            return;
        }

        loadFinished.Add(callback);
    }

    public void onPromotionDataLoad(bool ok)
    {
        if (ok && textureLifeCycle != null)
        {
            textureLifeCycle.onTextureLoad = onTextureLoad;
            textureLifeCycle.load();
            return;
        }

        setState(PromotionStatus.LOAD_FAIL);
        onLoadData(false);
        Logger.i("Could NOT Load Promotion Data.");
        hide();
    }

    public void onTextureLoad(bool ok)
    {
        if (!ok)
        {
            setState(PromotionStatus.LOAD_FAIL);
            onLoadData(false);
            hide();
            return;
        }

        setState(PromotionStatus.LOAD_SUCCESS);
        onLoadData(true);
        if (sceneChecker != null && sceneChecker.isShowable())
        {
            show();
        }
    }

    public void show()
    {
        sceneChecker?.onCallShow();
        if (state != PromotionStatus.LOAD_SUCCESS)
        {
            return;
        }

        setState(PromotionStatus.SHOW);
        var data = PromotionData.Current.crossPromotionData;
        GameObject.AddComponent<ExposeTracker>().trigger(data.type, data.gameId);
        onShow?.Invoke();
    }

    public void hide()
    {
        if (state == PromotionStatus.SHOW)
        {
            onClose?.Invoke();
        }

        setState(PromotionStatus.HIDE);
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (!Config.didCrossPromotionIDSet())
        {
            Logger.w("Please set cross promotion ID X(");
            return;
        }

        setState(PromotionStatus.INIT);
        GameObject.DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
        sceneChecker = GameObject.AddComponent<SceneChecker>();
        textureLifeCycle ??= GameObject.Find("TextureLifeCycle")?.GetComponent<TextureLifeCycle>();
        interstitial ??= GameObject.Find("Interstitial")?.GetComponent<Interstitial>();
    }

    protected override void OnDestroy()
    {
        setState(PromotionStatus.DESTROY);
        onDestroy?.Invoke();
    }

    private void onLoadData(bool ok)
    {
        loadResult = ok;
        var callbacks = loadFinished.ToArray();
        loadFinished.Clear();
        foreach (var callback in callbacks)
        {
            callback(ok);
        }
    }

    private void setState(PromotionStatus status)
    {
        state = status;
        onStateChange?.Invoke(status);
    }
}
