using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

public static partial class EffectTemplates
{
    /// <summary>The train boss splitting in two: sparks from the coupling and a burst of steam.</summary>
    public static GameObject trainSplit(Transform? parent)
    {
        var go = root("TrainParticle", parent);
        glow(go, "Flash", 0.2f, 2.4f, 1f, new Color(255, 250, 230, 255), new Color(255, 170, 60, 0));
        sparks(go, 34, new FloatRange(5f, 11f), new FloatRange(0.25f, 0.5f), 0.15f, 14f);
        smoke(go, 10, 0.7f, 0.05f, new FloatRange(0.6f, 1f), new Color(225, 225, 230, 200));
        return go;
    }

    /// <summary>The bumper boss bouncing a car off: a bright ring and a spray of sparks.</summary>
    public static GameObject bumberHit(Transform? parent)
    {
        var go = root("BumberParticle", parent);
        groundMark(go, "Shock", EffectSprites.Ring, 0.35f, 0.8f, 4f, new Color(255, 240, 120, 230), new Color(255, 150, 40, 0));
        glow(go, "Flash", 0.16f, 2f, 0.8f, new Color(255, 255, 220, 255), new Color(255, 200, 60, 0));
        impact(go, 0.22f, 1.4f, 2.2f, new Color(255, 240, 80), new Color(255, 150, 30, 0));
        sparks(go, 26, new FloatRange(5f, 10f), new FloatRange(0.2f, 0.45f), 0.14f, 14f);
        return go;
    }

    /// <summary>The helicopter's rotor wash: a ring of dust.</summary>
    public static GameObject helicopterDust(Transform? parent)
    {
        var go = root("HelicopterParticle", parent);
        groundMark(go, "Wash", EffectSprites.Ring, 0.8f, 1f, 6f, new Color(230, 215, 180, 200), new Color(200, 190, 160, 0));
        var dust = burst(go, "Dust", 24);
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = 1f;
        dust.StartSpeed = new FloatRange(2f, 4f);
        dust.StartLifetime = new FloatRange(0.6f, 1f);
        dust.StartSize = new FloatRange(0.4f, 0.7f);
        dust.SizeOverLifetime = 2f;
        dust.StartColor = new Color(215, 200, 170, 170);
        dust.EndColor = new Color(190, 180, 160, 0);
        return go;
    }

    /// <summary>The tank's gun going off: a muzzle blast and a smoke puff.</summary>
    public static GameObject tankAttack(Transform? parent)
    {
        var go = root("TankAttack", parent);
        glow(go, "Muzzle", 0.15f, 2.4f, 1f, new Color(255, 250, 210, 255), new Color(255, 140, 30, 0));
        impact(go, 0.16f, 1.3f, 1.9f, new Color(255, 190, 50), new Color(240, 80, 20, 0));
        sparks(go, 16, new FloatRange(4f, 8f), new FloatRange(0.15f, 0.35f), 0.12f, 8f);
        smoke(go, 8, 0.6f, 0.05f, new FloatRange(0.6f, 1f), new Color(110, 105, 100, 200));
        return go;
    }

    /// <summary>A tank or helicopter shell landing: fireball and wreckage.</summary>
    public static GameObject tankHit(Transform? parent)
    {
        var go = root("TankHit", parent);
        groundMark(go, "Shock", EffectSprites.Ring, 0.4f, 0.6f, 4.5f, new Color(255, 220, 160, 230), new Color(255, 100, 30, 0));
        glow(go, "Flash", 0.2f, 3f, 1.4f, new Color(255, 250, 220, 255), new Color(255, 130, 40, 0));
        impact(go, 0.22f, 1.6f, 2.5f, new Color(255, 200, 60), new Color(240, 90, 20, 0));
        fireball(go, 8, 0.55f, new FloatRange(1f, 2.2f), new FloatRange(0.3f, 0.45f));
        sparks(go, 30, new FloatRange(5f, 11f), new FloatRange(0.25f, 0.5f), 0.15f, 14f);
        debris(go, 10, new FloatRange(3f, 6f), 0.2f);
        smoke(go, 8, 0.7f, 0.08f, new FloatRange(0.6f, 0.95f), new Color(60, 55, 52, 210));
        return go;
    }
}
