using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

public static partial class EffectTemplates
{
    /// <summary>A car-to-car knock: a white-hot pop and a spray of sparks.</summary>
    public static GameObject crash(Transform? parent)
    {
        var go = root("ParticleCrash", parent);
        glow(go, "Flash", 0.14f, 1.6f, 0.5f, new Color(255, 255, 235, 255), new Color(255, 170, 60, 0));
        glow(go, "Heat", 0.3f, 0.7f, 1.3f, new Color(255, 200, 90, 170), new Color(255, 90, 20, 0));
        sparks(go, 22, new FloatRange(4f, 9f), new FloatRange(0.18f, 0.42f), 0.13f, 14f);
        var embers = burst(go, "Embers", 8);
        embers.Shape = ParticleShape.Sphere;
        embers.ShapeRadius = 0.15f;
        embers.StartSpeed = new FloatRange(1f, 2.5f);
        embers.StartLifetime = new FloatRange(0.3f, 0.6f);
        embers.StartSize = new FloatRange(0.08f, 0.14f);
        embers.SizeOverLifetime = 0.3f;
        embers.StartColor = new Color(255, 220, 120);
        embers.EndColor = new Color(230, 60, 10, 0);
        embers.Gravity = 3f;
        return go;
    }

    /// <summary>A hard ram: a bigger flash, a shock ring, a fan of sparks, flying chunks and a puff of smoke.</summary>
    public static GameObject bigCrash(Transform? parent)
    {
        var go = root("ParticleBigCrash", parent);
        groundMark(go, "Shock", EffectSprites.Ring, 0.35f, 0.6f, 3.6f, new Color(255, 235, 180, 230), new Color(255, 140, 40, 0));
        glow(go, "Flash", 0.18f, 2.8f, 0.9f, new Color(255, 255, 240, 255), new Color(255, 180, 60, 0));
        glow(go, "Heat", 0.4f, 1.2f, 2.2f, new Color(255, 190, 80, 190), new Color(255, 80, 20, 0));
        sparks(go, 40, new FloatRange(6f, 13f), new FloatRange(0.22f, 0.5f), 0.16f, 16f);
        debris(go, 10, new FloatRange(3f, 6.5f), 0.2f);
        smoke(go, 6, 0.5f, 0.05f, new FloatRange(0.5f, 0.85f), new Color(120, 115, 110, 170));
        return go;
    }

    /// <summary>A car blowing up, built for scale 3: fireball, black smoke, sparks, wreckage and a scorch.</summary>
    public static GameObject carDieBoom(Transform? parent)
    {
        var go = root("ParticleCarDieBoom", parent);
        groundMark(go, "Scorch", EffectSprites.Scorch, 1f, 1.2f, 1.5f, new Color(25, 20, 18, 200), new Color(25, 20, 18, 0));
        groundMark(go, "Shock", EffectSprites.Ring, 0.4f, 0.3f, 2.4f, new Color(255, 230, 170, 230), new Color(255, 120, 30, 0));
        glow(go, "Flash", 0.2f, 2.2f, 1.2f, new Color(255, 255, 235, 255), new Color(255, 200, 80, 0));

        var core = burst(go, "Fireball", 16);
        core.Shape = ParticleShape.Sphere;
        core.ShapeRadius = 0.2f;
        core.StartSpeed = new FloatRange(0.6f, 1.8f);
        core.StartLifetime = new FloatRange(0.35f, 0.6f);
        core.StartSize = new FloatRange(0.35f, 0.6f);
        core.SizeOverLifetime = 1.9f;
        core.StartColor = new Color(255, 240, 150, 255);
        core.EndColor = new Color(210, 40, 10, 0);
        core.Gravity = -2f;

        var flame = burst(go, "Flames", 12, 0.04f).upwards();
        flame.Shape = ParticleShape.Cone;
        flame.ShapeAngle = 35f;
        flame.ShapeRadius = 0.15f;
        flame.StartSpeed = new FloatRange(1f, 2.2f);
        flame.StartLifetime = new FloatRange(0.4f, 0.65f);
        flame.StartSize = new FloatRange(0.3f, 0.5f);
        flame.SizeOverLifetime = 1.5f;
        flame.StartColor = new Color(255, 170, 40, 240);
        flame.EndColor = new Color(120, 30, 10, 0);
        flame.Gravity = -1.5f;

        smoke(go, 12, 0.45f, 0.12f, new FloatRange(0.6f, 0.88f), new Color(55, 50, 48, 215));
        sparks(go, 30, new FloatRange(2.5f, 5.5f), new FloatRange(0.3f, 0.6f), 0.06f, 5f);
        debris(go, 12, new FloatRange(1.5f, 3.2f), 0.09f);
        return go;
    }
}
