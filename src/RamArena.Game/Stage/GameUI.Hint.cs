using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    public const string STEER_HINT_KEY = "UI_TEXT_STEER_HINT";

    /// <summary>The hint under the car that tells a new player how the stage starts and steers.</summary>
    public Image? steerHint;
    public Text? textSteerHint;

    /// <summary>Shows the steering hint, breathing gently, until the stage hears its first touch.</summary>
    public void showSteerHint()
    {
        if (steerHint == null)
        {
            return;
        }

        if (textSteerHint != null && TextDataManager.Instance is { } texts)
        {
            texts.apply(textSteerHint, STEER_HINT_KEY);
        }

        var hint = steerHint.GameObject;
        var group = hint.GetComponent<CanvasGroup>()!;
        group.DOKill();
        group.Alpha = 1f;
        hint.SetActive(true);
        group.DOFade(0.75f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void hideSteerHint()
    {
        if (steerHint == null || !steerHint.GameObject.ActiveSelf)
        {
            return;
        }

        var hint = steerHint.GameObject;
        var group = hint.GetComponent<CanvasGroup>()!;
        group.DOKill();
        group.DOFade(0f, 0.3f).OnComplete(() => hint.SetActive(false));
    }

    private static void buildSteerHint(GameUI ui, Transform root)
    {
        // under the car, clear of its bar and of the stage banner above it
        var pill = UiKit.Picture(root, "SteerHint", UiSprites.Pill, Middle, new Vector2(0, -330), new Vector2(640, 92), new Color(10, 12, 28, 210));
        pill.GameObject.AddComponent<CanvasGroup>();
        ui.steerHint = pill;
        UiKit.Picture(pill.Transform, "Left", HudSprites.ChevronLeft, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(52, 52), Palette.Yellow);
        UiKit.Picture(pill.Transform, "Right", HudSprites.ChevronRight, new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(52, 52), Palette.Yellow);
        ui.textSteerHint = UiKit.Label(pill.Transform, "Text", string.Empty, 30, new Vector2(0, 2), new Vector2(530, 84), Palette.Cream);
        ui.textSteerHint.Wrap = false;
        pill.GameObject.SetActive(false);
    }
}
