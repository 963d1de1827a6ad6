using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Garage;

/// <summary>A plain choice of the three mini-games, for a garage built without the mini-games' own popup.</summary>
public sealed class GarageMiniGames : Behaviour, IMiniGamePopup, IKeyPopup
{
    private PopupFrame? frame;

    public bool answersKeys => frame != null && frame.Answering;

    public static GarageMiniGames Create(Transform canvasRoot, CarSettingScene scene)
    {
        var frame = PopupFrame.Create(canvasRoot, "GarageMiniGames", new Vector2(560, 640));
        var menu = frame.Root.GameObject.AddComponent<GarageMiniGames>();
        menu.frame = frame;
        frame.ribbon("UI_TEXT_MINIGAME", Palette.Teal, new Vector2(500, 90), 40f);
        var keys = new[] { "UI_TEXT_MINIGAME_RACE", "UI_TEXT_MINIGAME_CHOICE", "UI_TEXT_MINIGAME_SURVIVOR" };
        for (var i = 0; i < keys.Length; i++)
        {
            var index = i;
            var button = UiKit.Button(frame.Window.Transform, "Game" + i, string.Empty, new Vector2(0, 120 - (i * 130)), new Vector2(420, 104), Palette.Orange, () => scene.onChangeMiniGameScene(index));
            TextDataManager.Instance!.apply(button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, keys[i]);
        }

        var close = UiKit.Button(frame.Window.Transform, "Close", string.Empty, new Vector2(0, -255), new Vector2(240, 84), Palette.Red, menu.offPopup);
        TextDataManager.Instance!.apply(close.GameObject.GetComponentInChildren<Text>(includeInactive: true)!, "UI_TEXT_BACKBUTTON");
        return menu;
    }

    public void onPopup()
    {
        frame?.open(1f);
        PopupKeys.Instance!.opening(this);
    }

    public void offPopup()
    {
        PopupKeys.Instance?.closing(this);
        frame?.close();
    }

    public void onEscapeKey() => offPopup();

    public void onEnterKey()
    {
    }
}
