/*
 * Builds the ability choice screen once: a dimmer, a title ribbon, a row of slot boxes and an
 * invisible lock over them. Each box reports its own index to onSelectAbility, which reads the
 * chosen ability from that box. The root stays inactive until onPopup shows it and runs the
 * timeline that later lifts the lock.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class UINewAbility
{
    /// <summary>
    /// Number keys exist for three boxes only, in pickKeys; a further box could be taken by touch
    /// but not by key.
    /// </summary>
    public const int BOX_COUNT = 3;

    private static class At
    {
        public static readonly Vector2 Ribbon = new(0, 330);
        public static readonly Vector2 RibbonSize = new(560, 112);
        public static readonly Vector2 Boxes = new(0, -40);
        public const float BoxStep = 232f;
    }

    /// <summary>Builds the hidden choice screen under the canvas with its three slot boxes.</summary>
    public static UINewAbility Create(Transform canvasRoot)
    {
        var root = ScreenKit.Root(canvasRoot, "UINewAbility");
        var screen = root.GameObject.AddComponent<UINewAbility>();
        screen.panel = ScreenKit.Dimmer(root);
        var ribbon = UiKit.Picture(root, "TitleBG", UiSprites.Button, new Vector2(0.5f, 0.5f), At.Ribbon, At.RibbonSize, Palette.Orange);
        ribbon.RaycastTarget = false;
        screen.titleBG = ribbon.Transform;
        screen.textTitle = UiKit.Label(ribbon.Transform, "Title", string.Empty, 50, new Vector2(0, 6), At.RibbonSize - new Vector2(40, 16), Palette.Cream);
        screen.textTitle.Wrap = false;
        for (var i = 0; i < BOX_COUNT; i++)
        {
            // The click handler needs its own copy: a captured i would have reached 3 by the time
            // a box is pressed, and each box would report that.
            var index = i;
            // Centres the row: the boxes land at x = -232, 0 and 232, at y = -40.
            var at = At.Boxes + new Vector2((i - ((BOX_COUNT - 1) / 2f)) * At.BoxStep, 0);
            screen.listRandomBoxs.Add(RandomAbilityBox.Create(root, "RandomBox" + i, at, () => screen.onSelectAbility(index)));
        }

        // over the boxes: nothing under the screen can be touched while they spin
        screen.panelTouchLock = UiKit.Fill(root, "PanelTouchLock", new Color(0, 0, 0, 0));
        screen.panelTouchLock.RaycastTarget = true;
        root.GameObject.SetActive(false);
        return screen;
    }
}
