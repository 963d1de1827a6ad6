/*
 * Builds the pause popup inside a shared popup frame: a grid of ability slots above a row of home,
 * restart and resume buttons. Create puts the slot icons in listAbilitys, switched off, and
 * onPopup fills them from the run's abilities on each opening. The ribbon gets its text key here,
 * while the title above the grid is filled at the first opening.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class UIPause
{
    /// <summary>
    /// Five by three gives 15 slots; onPopup shows no abilities beyond that.
    /// </summary>
    public const int Columns = 5;
    public const int Rows = 3;
    /// <summary>
    /// Slot and Gap make a pitch of 112. A row takes 5 * 100 + 4 * 12 = 548, which fits the inner
    /// panel's width of 590; check this sum before adding a column.
    /// </summary>
    private const float Slot = 100f;
    private const float Gap = 12f;

    /// <summary>Builds the hidden pause popup under the canvas.</summary>
    public static UIPause Create(Transform canvasRoot)
    {
        var frame = PopupFrame.Create(canvasRoot, "UIPause", new Vector2(640, 780), new Vector2(0, 30));
        var pause = frame.Root.GameObject.AddComponent<UIPause>();
        pause.frame = frame;
        pause.panel = frame.Dimmer;
        pause.baseObject = frame.WindowTransform;
        var window = frame.Window;
        UiKit.Panel(window.Transform, "Inner", new Vector2(0, 40), new Vector2(590, 420), new Color(14, 18, 44, 235));
        frame.ribbon("UI_TEXT_PAUSE", Palette.Orange, new Vector2(470, 104), 54, inset: 12f);
        pause.textTitle = UiKit.Label(window.Transform, "Title", string.Empty, 36, new Vector2(0, 235), new Vector2(560, 60), Palette.Yellow);

        var top = 150f;
        // Centre of the first column: -(4 * 112) / 2 = -224, so the columns run from -224 to 224.
        // The rows lie at y = 150, 38 and -74.
        var left = -((Columns - 1) * (Slot + Gap)) / 2f;
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var at = new Vector2(left + (col * (Slot + Gap)), top - (row * (Slot + Gap)));
                var back = UiKit.Picture(window.Transform, "Slot" + pause.listAbilitys.Count, UiSprites.Panel, new Vector2(0.5f, 0.5f), at, new Vector2(Slot, Slot), new Color(44, 52, 104));
                back.RaycastTarget = false;
                // The icon is a child of its own, so an unused slot can hide it and still show its
                // background.
                var icon = UiKit.Rect(back.Transform, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Slot - 4, Slot - 4)).GameObject.AddComponent<Image>();
                icon.RaycastTarget = false;
                icon.GameObject.SetActive(false);
                // Only the icon is kept, not the background. Icons are added row by row, so the
                // run's first ability appears at the top left.
                pause.listAbilitys.Add(icon);
            }
        }

        var size = new Vector2(170, 150);
        pause.home = ScreenKit.IconButton(window.Transform, "Home", ScreenSprites.Home, new Vector2(-200, -265), size, Palette.Teal, pause.onHome);
        pause.restart = ScreenKit.IconButton(window.Transform, "Restart", ScreenSprites.Restart, new Vector2(0, -265), size, Palette.Orange, pause.onRestart);
        pause.close = ScreenKit.IconButton(window.Transform, "Close", ScreenSprites.Play, new Vector2(200, -265), size, Palette.Green, pause.onClose);

        // keys start on playing on, never on leaving the run
        pause.close.DefaultFocus = true;
        return pause;
    }
}
