using System;
using System.Globalization;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Ads;

/// <summary>
/// One of our own adverts over the whole screen: another mode of the game or a driving tip, a
/// countdown in the corner and a close button. A video pays its reward when the count runs out;
/// closing it sooner forfeits the reward. An interstitial's close button comes when its count ends.
/// </summary>
public sealed partial class AdOverlay : Behaviour, IKeyPopup
{
    public const float VIDEO_SECONDS = 5f;
    public const float INTERSTITIAL_SECONDS = 3f;

    public bool video;
    public float remaining;
    public bool rewarded;
    public Button? closeButton;
    public Text? textCount;
    public Text? textFoot;
    public Image? countRing;
    public Image? countRingBack;

    private float length;
    private Action? onReward;
    private Action? onClosed;
    private bool closed;

    /// <summary>Puts an advert on screen; <paramref name="pick"/> chooses which of ours it is.</summary>
    public static AdOverlay Show(bool video, int pick, Action? reward, Action closed)
    {
        var overlay = Build(video, pick);
        overlay.video = video;
        overlay.length = video ? VIDEO_SECONDS : INTERSTITIAL_SECONDS;
        overlay.remaining = overlay.length;
        overlay.onReward = reward;
        overlay.onClosed = closed;
        overlay.showCount();

        // the advert is on top of everything: Escape and Enter are its own, not the screen's under it
        PopupKeys.Instance!.opening(overlay);
        return overlay;
    }

    /// <summary>The player's close; a video closed before its end pays nothing.</summary>
    public void onClose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        PopupKeys.Instance?.closing(this);
        var done = onClosed;
        onClosed = null;
        GameObject.Destroy(GameObject);
        done?.Invoke();
    }

    protected override void Update()
    {
        if (closed || remaining <= 0f)
        {
            return;
        }

        // adverts run on the real clock: the game under them is often paused
        remaining = Math.Max(0f, remaining - Time.UnscaledDeltaTime);
        showCount();
        if (remaining > 0f)
        {
            return;
        }

        if (video && !rewarded)
        {
            rewarded = true;
            TextDataManager.Instance!.apply(textFoot!, "UI_TEXT_AD_REWARDED");
            textFoot!.Color = Palette.Yellow;
            onReward?.Invoke();
        }

        closeButton?.GameObject.SetActive(true);
        if (closeButton != null)
        {
            closeButton.Navigable = true;
        }
    }

    public bool answersKeys => !closed;

    /// <summary>Escape closes the advert, a video before its end without the reward, as its close button would.</summary>
    public void onEscapeKey()
    {
        if (closeButton is { } button && button.GameObject.ActiveSelf)
        {
            onClose();
        }
    }

    /// <summary>Enter closes it only once it has run to its end, so a second press never throws a reward away.</summary>
    public void onEnterKey()
    {
        if (remaining <= 0f)
        {
            onClose();
        }
    }

    private void showCount()
    {
        if (textCount != null)
        {
            textCount.Value = ((int)Math.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
            textCount.GameObject.SetActive(remaining > 0f);
        }

        if (countRing != null)
        {
            countRing.FillAmount = length > 0f ? remaining / length : 0f;
            countRing.GameObject.SetActive(remaining > 0f);
            countRingBack?.GameObject.SetActive(remaining > 0f);
        }
    }
}
