using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>The game's title lock-up: two stacked words on a tilted racing band.</summary>
public static class Logo
{
    public static RectTransform Create(Transform parent, Vector2 position, float scale)
    {
        var root = UiKit.Rect(parent, "Logo", new Vector2(0.5f, 0.5f), position, new Vector2(640, 300) * scale);

        // a dark band with a hot edge behind the words, tilted like a speed stripe
        var edge = UiKit.Picture(root, "BandEdge", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, -4) * scale, new Vector2(660, 200) * scale, Palette.Orange);
        edge.Transform.LocalEulerAngles = new Vector3(0, 0, 6);
        edge.RaycastTarget = false;
        var band = UiKit.Picture(root, "Band", UiSprites.Pill, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(640, 184) * scale, Palette.Ink);
        band.Transform.LocalEulerAngles = new Vector3(0, 0, 6);
        band.RaycastTarget = false;

        var ram = UiKit.Label(root, "Ram", "RAM", 150 * scale, new Vector2(-80, 52) * scale, new Vector2(600, 170) * scale, Palette.Yellow);
        ram.OutlineWidth = 9 * scale;
        ram.ShadowOffset = new Vector2(8, -10) * scale;
        var arena = UiKit.Label(root, "Arena", "ARENA", 124 * scale, new Vector2(70, -48) * scale, new Vector2(640, 150) * scale, Palette.Cream);
        arena.OutlineWidth = 8 * scale;
        arena.ShadowOffset = new Vector2(7, -9) * scale;
        return root;
    }
}
