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
        glow(go, "Flash", 0.22f, 1.9f, 0.6f, new Color(255, 255, 235, 255), new Color(255, 170, 60, 0));
        glow(go, "Heat", 0.4f, 0.8f, 1.5f, new Color(255, 200, 90, 170), new Color(255, 90, 20, 0));
        impact(go, 0.18f, 0.7f, 1.2f, new Color(255, 236, 80), new Color(255, 120, 30, 0));
        sparks(go, 30, new FloatRange(4f, 9f), new FloatRange(0.2f, 0.45f), 0.14f, 14f);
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
        glow(go, "Flash", 0.26f, 3.2f, 1f, new Color(255, 255, 240, 255), new Color(255, 180, 60, 0));
        glow(go, "Heat", 0.5f, 1.4f, 2.6f, new Color(255, 190, 80, 190), new Color(255, 80, 20, 0));
        impact(go, 0.24f, 1.3f, 2.1f, new Color(255, 230, 70), new Color(255, 100, 20, 0));
        sparks(go, 40, new FloatRange(6f, 13f), new FloatRange(0.22f, 0.5f), 0.16f, 16f);
        debris(go, 10, new FloatRange(3f, 6.5f), 0.2f);
        fireball(go, 5, 0.5f, new FloatRange(0.8f, 1.6f), new FloatRange(0.2f, 0.32f));
        smoke(go, 6, 0.45f, 0.12f, new FloatRange(0.5f, 0.85f), new Color(150, 145, 140, 190));
        return go;
    }

    /// <summary>A car blowing up, built for scale 3: fireball, black smoke, sparks, wreckage and a scorch.</summary>
    public static GameObject carDieBoom(Transform? parent)
    {
        var go = root("ParticleCarDieBoom", parent);
        groundMark(go, "Scorch", EffectSprites.Scorch, 1f, 1.2f, 1.5f, new Color(25, 20, 18, 200), new Color(25, 20, 18, 0));
        groundMark(go, "Shock", EffectSprites.Ring, 0.4f, 0.3f, 2.4f, new Color(255, 230, 170, 230), new Color(255, 120, 30, 0));
        glow(go, "Flash", 0.2f, 2.2f, 1.2f, new Color(255, 255, 235, 255), new Color(255, 200, 80, 0));

        smoke(go, 10, 0.45f, 0.14f, new FloatRange(0.65f, 0.88f), new Color(62, 58, 58, 235));
        fireball(go, 12, 0.5f, new FloatRange(0.9f, 2f), new FloatRange(0.35f, 0.6f));
        var core = fireball(go, 6, 0.35f, new FloatRange(0.2f, 0.7f), new FloatRange(0.2f, 0.35f));
        core.midColor = new Color(255, 220, 90, 250);
        sparks(go, 30, new FloatRange(2.5f, 5.5f), new FloatRange(0.3f, 0.6f), 0.06f, 5f);
        debris(go, 12, new FloatRange(1.5f, 3.2f), 0.09f);
        return go;
    }
}
