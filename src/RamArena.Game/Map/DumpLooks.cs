using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// The looks of the two pooled dumps: a puddle on the ground with bubbles rising in it. The slow
/// dump of the big car is built small, since it is grown to its full size as it lands; the
/// dropping boss's poison puddle is built at its own size.
/// </summary>
public static class DumpLooks
{
    /// <summary>Width of a slow dump on the ground once grown, in world units.</summary>
    public const float SLOW_DUMP_WIDTH = 3.4f;

    /// <summary>Width of the boss's poison puddle, in world units.</summary>
    public const float BOSS_DUMP_WIDTH = 3.6f;

    /// <summary>Sticky blue-black tar that holds cars back.</summary>
    public static GameObject slowDump(Transform? parent)
    {
        var root = new GameObject("DumpSlow", parent);
        var look = new GameObject("Look", root.Transform);
        look.Transform.LocalScale = new Vector3(1f / ParticleManager.SLOW_DUMP_SCALE);
        puddle(look, SLOW_DUMP_WIDTH, new Color(70, 90, 160), new Color(120, 145, 215, 230));
        return root;
    }

    /// <summary>Bubbling purple poison, the load of the dump truck.</summary>
    public static GameObject bossDump(Transform? parent)
    {
        var root = new GameObject("DumpBossDrop", parent);
        var look = new GameObject("Look", root.Transform);
        puddle(look, BOSS_DUMP_WIDTH, new Color(150, 60, 230), new Color(200, 120, 255, 235));
        return root;
    }

    private static void puddle(GameObject look, float width, Color goo, Color bubble)
    {
        var decal = new GameObject("Puddle", look.Transform).AddComponent<GroundDecal>();
        decal.Sprite = Resources.Load<Sprite>(ShotSprites.Puddle);
        decal.Size = new Vector2(width);
        decal.Color = goo;
        decal.Height = 0.025f;

        var bubbles = new GameObject("Bubbles", look.Transform);
        // shaded balls, lighter than the goo, read as bubbles where thin rings vanish into it
        var ball = Resources.Load<Sprite>(EffectSprites.Puff);
        for (var i = 0; i < 5; i++)
        {
            new GameObject("Bubble", bubbles.Transform).AddComponent<Billboard>().Sprite = ball;
        }

        var b = bubbles.AddComponent<PuddleBubbles>();
        b.radius = width / 2f;
        b.size = width * 0.1f;
        b.height = 0.1f;
        b.colour = bubble;
    }
}
