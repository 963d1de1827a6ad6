using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>The game's title lock-up: two stacked words in hot colours with a chunky outline.</summary>
public static class Logo
{
    public static RectTransform Create(Transform parent, Vector2 position, float scale)
    {
        var root = UiKit.Rect(parent, "Logo", new Vector2(0.5f, 0.5f), position, new Vector2(640, 300) * scale);
        var ram = UiKit.Label(root, "Ram", "RAM", 150 * scale, new Vector2(-40, 60) * scale, new Vector2(600, 170) * scale, Palette.Yellow);
        ram.OutlineWidth = 9 * scale;
        ram.ShadowOffset = new Vector2(8, -10) * scale;
        ram.Transform.LocalEulerAngles = new Vector3(0, 0, 4);
        var arena = UiKit.Label(root, "Arena", "ARENA", 118 * scale, new Vector2(40, -70) * scale, new Vector2(640, 140) * scale, Palette.Orange);
        arena.OutlineWidth = 8 * scale;
        arena.ShadowOffset = new Vector2(7, -9) * scale;
        arena.Transform.LocalEulerAngles = new Vector3(0, 0, 4);
        return root;
    }
}
