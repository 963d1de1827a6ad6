using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

public sealed partial class RandomAbilityBox
{
    public static readonly Vector2 Size = new(214, 500);
    private static readonly Vector2 Window = new(176, 176);
    private const float WindowY = 60f;

    /// <summary>A box at a position: its name on top, the icon window, the description below; the whole box is its button.</summary>
    public static RandomAbilityBox Create(Transform parent, string name, Vector2 position, System.Action onClick)
    {
        var card = UiKit.Button(parent, name, string.Empty, position, Size, new Color(52, 60, 124), onClick);
        var box = card.GameObject.AddComponent<RandomAbilityBox>();
        box.button = card;
        box.textTitle = UiKit.Label(card.Transform, "Title", string.Empty, 30, new Vector2(0, 192), new Vector2(196, 84), Palette.Yellow);
        var frame = UiKit.Panel(card.Transform, "IconFrame", new Vector2(0, WindowY), Window + new Vector2(14, 14), Palette.Night);
        frame.RaycastTarget = false;
        var window = UiKit.Rect(frame.Transform, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, Window);
        window.GameObject.AddComponent<Image>().Color = new Color(26, 32, 70);
        window.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        window.GameObject.AddComponent<Mask>();
        box.icon1 = icon(window, "Icon1");
        box.icon2 = icon(window, "Icon2");
        box.textAccount = UiKit.Label(card.Transform, "Account", string.Empty, 25, new Vector2(0, -140), new Vector2(196, 200), Palette.Cream);
        box.textAccount.Alignment = TextAnchor.UpperCenter;
        return box;
    }

    private static Image icon(RectTransform window, string name)
    {
        var image = UiKit.Rect(window, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Window - new Vector2(12, 12)).GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
