using System.Collections;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.MiniGames;

/// <summary>The survivor's display: title and count, and the result with a place picture or, past the fifth place, the knocked-out text.</summary>
public sealed class MiniGameSurvivorUI : MiniGameUIBase
{
    public GameObject? resultText;
    public GameBasicDelegate? gameEndDelegate;

    public void onStartTitle(GameBasicDelegate val)
    {
        gameStartDelegate = val;
        StartCoroutine(startSequence());
    }

    public void playResult(int score, GameBasicDelegate val)
    {
        gameEndDelegate = val;
        StopAllCoroutines();
        textCount?.GameObject.SetActive(false);
        StartCoroutine(resultSequence(score, score < 6, 0f, val));
    }

    protected override GameObject? resultOther() => resultText;

    /// <summary>Builds the display on its own canvas.</summary>
    public static MiniGameSurvivorUI Build(int sortingOrder = 20)
    {
        var canvas = UiKit.Screen("MiniGameSurvivorUI", sortingOrder);
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<MiniGameSurvivorUI>();
        MiniGameUIKit.buildCommon(ui, root);
        // on a panel of its own, or the word is lost among the cars still fighting under it
        var back = UiKit.Panel(root, "ResultText", new Vector2(0, 90), new Vector2(560, 190), new Color(30, 36, 78, 235));
        var text = UiKit.Label(back.Transform, "Text", string.Empty, 84, new Vector2(0, 4), new Vector2(520, 170), Palette.Red);
        TextDataManager.Instance!.apply(text, "UI_TEXT_MINIGAME_OUT");
        ui.resultText = back.GameObject;
        ui.resultText.SetActive(false);
        foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = graphic.GameObject == ui.touchLockPanel;
        }

        return ui;
    }

    private IEnumerator startSequence()
    {
        yield return titleSequence("UI_TEXT_MINIGAMETITLE_SURVIVOR");
        yield return countdown(gameStartDelegate);
    }
}
