using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// The looks of the pooled mines and dumps: plain glowing markers of each one's size and colour,
/// made under the names their pools use. They carry no growth of their own.
/// </summary>
public static class EffectStandIns
{
    public static GameObject mine(Transform? parent) => marker("Mine", parent, 0.12f, new Color(230, 50, 40));

    public static GameObject slowDump(Transform? parent) => marker("DumpSlow", parent, 0.05f, new Color(120, 90, 200, 180));

    public static GameObject bossDump(Transform? parent) => marker("DumpBossDrop", parent, 0.05f, new Color(110, 200, 70, 180));

    private static GameObject marker(string name, Transform? parent, float size, Color colour)
    {
        var go = new GameObject(name, parent);
        var b = go.AddComponent<Billboard>();
        b.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        b.Size = new Vector2(size);
        b.Color = colour;
        return go;
    }
}
