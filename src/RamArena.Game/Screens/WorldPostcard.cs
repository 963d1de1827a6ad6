using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>The picture of a world: its sky, ground and sun on a cream card, with the world number in a badge.</summary>
public static class WorldPostcard
{
    public const int COUNT = 10;

    // sky, ground and accent of each world's postcard, in world order
    private static readonly (Color Sky, Color Ground, Color Accent)[] Postcards =
    {
        (new Color(120, 170, 220), new Color(120, 104, 84), Palette.Orange),
        (new Color(250, 178, 110), new Color(196, 124, 70), Palette.Yellow),
        (new Color(160, 210, 240), new Color(222, 236, 246), Palette.Teal),
        (new Color(40, 20, 80), new Color(60, 40, 110), new Color(255, 80, 200)),
        (new Color(90, 30, 30), new Color(200, 70, 20), Palette.Yellow),
        (new Color(70, 100, 60), new Color(90, 140, 50), new Color(170, 255, 90)),
        (new Color(140, 200, 255), new Color(90, 96, 120), Palette.Cream),
        (new Color(70, 76, 96), new Color(110, 116, 130), Palette.Red),
        (new Color(30, 36, 80), new Color(70, 70, 110), Palette.Yellow),
        (new Color(40, 10, 20), new Color(90, 20, 30), Palette.Orange),
    };

    /// <summary>Builds the hidden postcard of world index + 1 at the position under the parent.</summary>
    public static GameObject Create(Transform root, int index, Vector2 position)
    {
        var (sky, ground, accent) = Postcards[index];
        var frame = UiKit.Panel(root, "World" + (index + 1), position, new Vector2(520, 420), Palette.Cream);
        var inner = UiKit.Rect(frame.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(480, 380));
        UiKit.Fill(inner, "Sky", Color.White, Resources.Load<Sprite>(UiSprites.Panel)).Color = sky;
        var floor = UiKit.Picture(inner, "Ground", UiSprites.Panel, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(480, 180), ground);
        UiKit.Picture(inner, "Sun", UiSprites.Round, new Vector2(0.5f, 0.5f), new Vector2(130, 100), new Vector2(110, 110), new Color(accent, 0.9f));
        for (var h = 0; h < 3; h++)
        {
            UiKit.Picture(floor.Transform, "Hill" + h, UiSprites.Round, new Vector2(0.5f, 1f), new Vector2(-160 + (h * 160), -10), new Vector2(220, 140), Color.Lerp(ground, Palette.Ink, 0.2f + (h * 0.1f)));
        }

        var badge = UiKit.Picture(frame.Transform, "Number", UiSprites.Round, new Vector2(0f, 1f), new Vector2(40, -40), new Vector2(120, 120), accent);
        UiKit.Label(badge.Transform, "N", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64, new Vector2(0, 4), new Vector2(110, 100), Palette.Cream).Wrap = false;
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }
}
