using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class UIControls
{
    // thirds of canvas units, like the settings window it opens from
    private static class At
    {
        public static readonly Vector2 Window = new(228, 384);
        public static readonly Vector2 Ribbon = new(160, 36);
        public static readonly Vector2 Close = new(94, 172);
        public const float ActionX = -66f;
        public const float KeysX = 14f;
        public const float PadX = 76f;
        public const float HeaderY = 142f;
        public const float FirstRow = 116f;
        public const float RowStep = 28f;
        public const float ChangeTitleY = -96f;
        public const float ChangeY = -134f;
    }

    private static readonly (string Action, string? Keys, string? KeysKey, string Pad, bool PadIsKey)[] Rows =
    {
        ("UI_TEXT_CONTROL_LEFT", null, null, "UI_TEXT_CONTROL_PAD_LEFT", true),
        ("UI_TEXT_CONTROL_RIGHT", null, null, "UI_TEXT_CONTROL_PAD_RIGHT", true),
        ("UI_TEXT_CONTROL_PAUSE", "Esc / P", null, "Start", false),
        ("UI_TEXT_CONTROL_CONFIRM", "Enter / Space", null, "A", false),
        ("UI_TEXT_CONTROL_BACK", "Esc", null, "B", false),
        ("UI_TEXT_CONTROL_MOVE", null, "UI_TEXT_CONTROL_ARROWS", "UI_TEXT_CONTROL_PAD_MOVE", true),
        ("UI_TEXT_CONTROL_FULLSCREEN", "F11 / Alt+Enter", null, "–", false),
    };

    /// <summary>Builds the hidden page under the canvas.</summary>
    public static UIControls Create(Transform canvasRoot)
    {
        var frame = PopupFrame.Create(canvasRoot, "UIControls", At.Window);
        var page = frame.Root.GameObject.AddComponent<UIControls>();
        page.frame = frame;
        var window = frame.WindowTransform;
        frame.ribbon("UI_TEXT_CONTROLS", Palette.Teal, At.Ribbon, 18f);
        page.xButton = ScreenKit.IconButton(window, "Close", ScreenSprites.Close, At.Close, new Vector2(32, 32), Palette.Red, page.offPopup);

        cell(window, "UI_TEXT_CONTROL_ACTION", null, At.ActionX, At.HeaderY, Palette.Yellow);
        cell(window, "UI_TEXT_CONTROL_KEYS", null, At.KeysX, At.HeaderY, Palette.Yellow);
        cell(window, "UI_TEXT_CONTROL_PAD", null, At.PadX, At.HeaderY, Palette.Yellow);
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            var y = At.FirstRow - (i * At.RowStep);
            var stripe = UiKit.Panel(window, "Row", new Vector2(0, y), new Vector2(212, 24), i % 2 == 0 ? Palette.WindowInner : Palette.Window);
            stripe.RaycastTarget = false;
            var action = cell(window, row.Action, null, At.ActionX, y, Palette.Cream);
            action.Alignment = TextAnchor.MiddleLeft;
            var keys = cell(window, row.KeysKey, row.Keys ?? string.Empty, At.KeysX, y, Palette.Cream);
            if (i == 0)
            {
                page.textLeftKeys = keys;
            }
            else if (i == 1)
            {
                page.textRightKeys = keys;
            }

            cell(window, row.PadIsKey ? row.Pad : null, row.PadIsKey ? null : row.Pad, At.PadX, y, Palette.Cream);
        }

        ScreenKit.Caption(window, "ChangeTitle", "UI_TEXT_CONTROL_CHANGE", 12f, new Vector2(0, At.ChangeTitleY), new Vector2(200, 22), Palette.Yellow).Wrap = false;
        page.buttonLeft = UiKit.Button(window, "SteerLeft", string.Empty, new Vector2(-54, At.ChangeY), new Vector2(100, 38), Palette.Green, page.waitAction(-1));
        page.buttonRight = UiKit.Button(window, "SteerRight", string.Empty, new Vector2(54, At.ChangeY), new Vector2(100, 38), Palette.Green, page.waitAction(1));
        foreach (var button in new[] { page.buttonLeft, page.buttonRight })
        {
            button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.FontSize = 12f;
        }

        page.buttonLeft.DefaultFocus = true;
        return page;
    }

    // a cell from the table when it has a key, a fixed text otherwise
    private static Text cell(Transform window, string? key, string? value, float x, float y, Color color)
    {
        var width = x < 0 ? 78f : 66f;
        var position = new Vector2(x < 0 ? x + 4f : x, y);
        var text = key != null
            ? ScreenKit.Caption(window, key, key, 9f, position, new Vector2(width, 22), color)
            : UiKit.Label(window, "Cell", value ?? string.Empty, 9f, position, new Vector2(width, 22), color);
        text.Wrap = true;
        return text;
    }
}
