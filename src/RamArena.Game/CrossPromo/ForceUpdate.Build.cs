using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>Builds the forced-update window, hidden.</summary>
public static class ForceUpdateBuilder
{
    public static readonly Vector2 Window = new(620, 640);

    public static ForceUpdate Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "ForceUpdate");
        var update = root.GameObject.AddComponent<ForceUpdate>();
        update.dimmer = ScreenKit.Dimmer(root);
        var frame = UiKit.Panel(root, "Frame", Vector2.Zero, Window, PrivacyPopup.WindowFill).RectTransform;
        update.frame = frame;
        PrivacyPopup.ribbon(frame, "UI_TEXT_UPDATE_TITLE", Palette.Orange);
        ScreenKit.Caption(frame, "Text", "UI_TEXT_UPDATE_TEXT", 30, new Vector2(0, 60), new Vector2(Window.X - 70, 260));
        update.versions = UiKit.Label(frame, "Versions", string.Empty, 26, new Vector2(0, -110), new Vector2(Window.X - 70, 50), Palette.Yellow);
        PrivacyPopup.button(frame, "Update", "UI_TEXT_UPDATE_BUTTON", new Vector2(0, -220), Palette.Green, update.OpenUpdateURL).DefaultFocus = true;
        root.GameObject.SetActive(false);
        return update;
    }
}
