using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Ads;

/// <summary>
/// The advert check for developers: a panel over any scene (Ctrl+F9 opens and closes it) with one
/// button for the rewarded video and one for the interstitial, and a line saying how each ended.
/// </summary>
public sealed class TestUI : Behaviour
{
    public const string REWARD_SUCCESSED = "REWARD SUCCESSED";
    public const string REWARD_FAILED = "REWARD FAILED";
    public const string INTERSTITIAL_ENDED = "Interstitial Ended";

    public Text? text;
    public Button? buttonVideo;
    public Button? buttonInterstitial;
    public Button? buttonClose;

    /// <summary>Whether the desktop's keys ask for the panel this frame.</summary>
    public static bool toggleWanted => GameInput.GetKeyDown(Keys.F9) && (GameInput.GetKey(Keys.LeftControl) || GameInput.GetKey(Keys.RightControl));

    public static TestUI Create()
    {
        ScreenSprites.Register(Resources.Registry);
        var canvas = UiKit.Screen("TestUI", 190);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var panel = canvas.GameObject.AddComponent<TestUI>();
        var window = UiKit.Panel(canvas.Transform, "Panel", new Vector2(0, 420), new Vector2(640, 330), Palette.Window);
        var texts = TextDataManager.Instance!;
        texts.apply(UiKit.Label(window.Transform, "Title", string.Empty, 34f, new Vector2(0, 120), new Vector2(500, 50), Palette.Yellow), "UI_TEXT_TESTUI_TITLE");
        panel.text = UiKit.Label(window.Transform, "Result", string.Empty, 34f, new Vector2(0, 55), new Vector2(580, 60));
        panel.text.Wrap = false;
        panel.buttonVideo = UiKit.Button(window.Transform, "Video", string.Empty, new Vector2(-150, -60), new Vector2(270, 90), Palette.Orange, panel.onVideo);
        panel.buttonInterstitial = UiKit.Button(window.Transform, "Interstitial", string.Empty, new Vector2(150, -60), new Vector2(270, 90), Palette.Teal, panel.onInterstitial);
        texts.apply(panel.buttonVideo.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_TESTUI_VIDEO");
        texts.apply(panel.buttonInterstitial.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_TESTUI_INTERSTITIAL");
        panel.buttonClose = ScreenKit.IconButton(window.Transform, "Close", ScreenSprites.Close, new Vector2(280, 130), new Vector2(70, 70), Palette.Red, () => GameObject.Destroy(canvas.GameObject));
        return panel;
    }

    public void onVideo() => MopubCommunicator.Instance.showVideo(earned => write(earned ? REWARD_SUCCESSED : REWARD_FAILED));

    public void onInterstitial()
    {
        var ads = MopubCommunicator.Instance;
        if (!ads.hasInterstitial())
        {
            // nothing to show yet: ask for one, so the next press has it
            ads.loadInterstitial();
            return;
        }

        ads.showInterstitial(() => write(INTERSTITIAL_ENDED));
    }

    private void write(string line)
    {
        if (text != null && text.IsAlive)
        {
            text.Value = line;
        }

        Debug.Log(line);
    }
}
