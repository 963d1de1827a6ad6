using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// The looks of the pooled shots, mines and dumps: plain glowing markers of each one's size and
/// colour, made under the names their pools use. They carry no flight, hit or growth of their own.
/// </summary>
public static class EffectStandIns
{
    public static GameObject gunShot(Transform? parent) => marker("BulletGun", parent, 0.35f, new Color(255, 235, 120));

    public static GameObject harpoon(Transform? parent) => marker("BulletHarpoon", parent, 0.5f, new Color(200, 220, 235));

    public static GameObject mine(Transform? parent) => marker("Mine", parent, 0.12f, new Color(230, 50, 40));

    public static GameObject slowDump(Transform? parent) => marker("DumpSlow", parent, 0.05f, new Color(120, 90, 200, 180));

    public static GameObject tankShot(Transform? parent) => marker("BulletBossTank", parent, 0.8f, new Color(255, 160, 60));

    public static GameObject helicopterShot(Transform? parent) => marker("BulletBossHelicopter", parent, 0.5f, new Color(255, 200, 80));

    public static GameObject carryShot(Transform? parent) => marker("BulletBossCarry", parent, 0.7f, new Color(150, 140, 130));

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
