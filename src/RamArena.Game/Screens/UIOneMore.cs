using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Screens;

/// <summary>The continue offer after the car is destroyed: a countdown from 3, a watch-video button and a close button.</summary>
public sealed partial class UIOneMore : Behaviour, IOneMorePopup, IKeyPopup
{
    /// <summary>When each digit shows, from the opening of the offer; the offer gives up at <see cref="TIMEOUT"/>.</summary>
    public static readonly (float At, string Digit)[] COUNTDOWN = { (0f, "3"), (1.5f, "2"), (2.5f, "1"), (3.5f, "0") };
    public const float TIMEOUT = 4.5f;

    public Button? xbutton;
    public Button? adbutton;
    public Image? panel;
    public Transform? baseObject;
    public Text? textTitle;
    public Text? textCount;
    public Image? countRing;
    public Action? adCallback;
    public Action? closeCallback;
    public bool adClick;

    /// <summary>Reports a watched video to the cross-promotion server; added on the first showing.</summary>
    public CrossPromo.CorvaneTracker? tracker;

    /// <summary>Where the continue's video comes from.</summary>
    public IRewardedVideo video = new Ads.MopubRewardedVideo();

    private PopupFrame? frame;
    private bool counting;
    private float elapsed;
    private int nextDigit;

    public void onPopup(Action ad, Action close)
    {
        tracker ??= GameObject.GetComponent<CrossPromo.CorvaneTracker>() ?? GameObject.AddComponent<CrossPromo.CorvaneTracker>();
        adCallback = ad;
        closeCallback = close;
        frame?.open(1f);

        if (textTitle != null)
        {
            TextDataManager.Instance!.apply(textTitle, "UI_TEXT_REBIRTH");
        }

        Ads.EventLog.attribution("REWARDVIDEO_ON");
        counting = true;
        elapsed = 0f;
        nextDigit = 0;
        timerUpdate();
        PopupKeys.Instance!.opening(this);
    }

    public void offPopup()
    {
        // a closed offer must not close itself a second time when its clock runs out
        counting = false;
        PopupKeys.Instance?.closing(this);
        ScreenKit.SetButtons(false, xbutton, adbutton);
        frame?.close();
    }

    public bool answersKeys => frame != null && frame.Answering && xbutton is { Interactable: true };

    public void onAd()
    {
        adClick = true;
        if (!video.hasRewardedVideo())
        {
            // the offer waits: the player may press again once a video has loaded, or close it
            video.loadRewardedVideo();
            return;
        }

        // one continue per video: the buttons go dead before it plays
        ScreenKit.SetButtons(false, xbutton, adbutton);
        video.showRewardedVideo(earned =>
        {
            if (!earned)
            {
                ScreenKit.SetButtons(true, xbutton, adbutton);
                return;
            }

            Ads.EventLog.attribution("REWARDVIDEO_SHOW");
            tracker?.triggerSeeAdsReward();
            adCallback?.Invoke();
        });
    }

    public void closePopup()
    {
        offPopup();
        closeCallback?.Invoke();
    }

    public void onEscapeKey() => closePopup();

    public void onEnterKey() => onAd();

    protected override void Update()
    {
        if (!counting)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        timerUpdate();
    }

    private void timerUpdate()
    {
        while (nextDigit < COUNTDOWN.Length && elapsed >= COUNTDOWN[nextDigit].At)
        {
            // the first digit and every tick sound come whatever the player did; later digits freeze once the video was asked for
            if (nextDigit == 0 || !adClick)
            {
                if (textCount != null)
                {
                    textCount.Value = COUNTDOWN[nextDigit].Digit;
                }
            }

            SoundManager.Instance!.playSound("oneMoreTimer");
            nextDigit++;
        }

        if (countRing != null && !adClick)
        {
            countRing.FillAmount = MathHelper.Clamp(1f - (elapsed / TIMEOUT), 0f, 1f);
        }

        if (elapsed >= TIMEOUT)
        {
            counting = false;
            if (!adClick)
            {
                closePopup();
            }
        }
    }
}
