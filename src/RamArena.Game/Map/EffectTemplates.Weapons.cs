using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

public static partial class EffectTemplates
{
    /// <summary>The ability bomb: an orange blast with a ring.</summary>
    public static GameObject abilityBomb(Transform? parent)
    {
        var go = root("ParticleAbilityBomb", parent);
        groundMark(go, "Shock", EffectSprites.Ring, 0.45f, 0.8f, 5f, new Color(255, 210, 120, 230), new Color(255, 90, 30, 0));
        glow(go, "Flash", 0.25f, 3.2f, 1.5f, new Color(255, 250, 220, 255), new Color(255, 120, 40, 0));
        impact(go, 0.22f, 1.5f, 2.4f, new Color(255, 170, 40), new Color(230, 60, 20, 0));
        fireball(go, 7, 0.5f, new FloatRange(1f, 2f), new FloatRange(0.25f, 0.4f));
        sparks(go, 30, new FloatRange(5f, 10f), new FloatRange(0.25f, 0.5f), 0.14f, 12f);
        smoke(go, 8, 0.6f, 0.05f, new FloatRange(0.5f, 0.9f), new Color(90, 80, 75, 180));
        return go;
    }

    /// <summary>A mine going off: red-hot blast with dirt thrown up.</summary>
    public static GameObject mineBoom(Transform? parent)
    {
        var go = root("ParticleMine", parent);
        groundMark(go, "Shock", EffectSprites.Ring, 0.4f, 0.6f, 4f, new Color(255, 120, 90, 230), new Color(255, 40, 20, 0));
        glow(go, "Flash", 0.22f, 2.6f, 1.2f, new Color(255, 240, 220, 255), new Color(255, 60, 30, 0));
        impact(go, 0.2f, 1.3f, 2f, new Color(255, 90, 50), new Color(200, 30, 20, 0));
        var fire = fireball(go, 6, 0.45f, new FloatRange(0.8f, 1.8f), new FloatRange(0.25f, 0.4f));
        fire.midColor = new Color(240, 80, 30, 245);
        sparks(go, 26, new FloatRange(4f, 9f), new FloatRange(0.25f, 0.5f), 0.14f, 12f);
        debris(go, 10, new FloatRange(3f, 6f), 0.18f);
        smoke(go, 6, 0.5f, 0.08f, new FloatRange(0.5f, 0.85f), new Color(70, 62, 58, 200));
        return go;
    }

    /// <summary>A gun shot ending on something: a small yellow pop.</summary>
    public static GameObject gunEnded(Transform? parent)
    {
        var go = root("BulletGunEnded", parent);
        glow(go, "Flash", 0.12f, 0.8f, 0.3f, new Color(255, 250, 200, 255), new Color(255, 160, 40, 0));
        impact(go, 0.12f, 0.45f, 0.7f, new Color(255, 226, 70), new Color(255, 130, 30, 0));
        sparks(go, 8, new FloatRange(2.5f, 5f), new FloatRange(0.12f, 0.28f), 0.08f, 10f);
        return go;
    }

    /// <summary>A thrown stone breaking: grey grit and dust.</summary>
    public static GameObject stoneEnded(Transform? parent)
    {
        var go = root("BulletStoneEnded", parent);
        debris(go, 10, new FloatRange(2f, 4.5f), 0.14f);
        smoke(go, 5, 0.35f, 0f, new FloatRange(0.4f, 0.7f), new Color(160, 150, 135, 190));
        return go;
    }

    /// <summary>The hammer striking the ground, built for scale 5: dust ring and grit.</summary>
    public static GameObject hammerHit(Transform? parent)
    {
        var go = root("ParticleHammerHit", parent);
        groundMark(go, "Shock", EffectSprites.Ring, 0.35f, 0.1f, 0.9f, new Color(255, 245, 220, 220), new Color(200, 180, 150, 0));
        glow(go, "Flash", 0.12f, 0.45f, 0.2f, new Color(255, 255, 240, 255), new Color(255, 200, 120, 0));
        impact(go, 0.16f, 0.28f, 0.42f, new Color(255, 250, 225), new Color(255, 190, 90, 0)).Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var dust = burst(go, "Dust", 14);
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = 0.05f;
        dust.StartSpeed = new FloatRange(0.3f, 0.8f);
        dust.StartLifetime = new FloatRange(0.4f, 0.75f);
        dust.StartSize = new FloatRange(0.06f, 0.1f);
        dust.SizeOverLifetime = 2f;
        dust.StartColor = new Color(200, 185, 160, 200);
        dust.EndColor = new Color(160, 150, 130, 0);
        dust.Gravity = -0.2f;
        sparks(go, 10, new FloatRange(1f, 2f), new FloatRange(0.15f, 0.3f), 0.025f, 3f);
        return go;
    }

    /// <summary>A lightning strike, built for scale 5: a tall white-blue bolt and a crackle on the ground.</summary>
    public static GameObject thunder(Transform? parent)
    {
        var go = root("ParticleThunder", parent);
        var bolt = burst(go, "Bolt", 40).upwards();
        bolt.Shape = ParticleShape.Box;
        bolt.ShapeBoxSize = new Vector3(0.05f, 0.05f, 0.1f);
        bolt.StartSpeed = new FloatRange(2f, 6f);
        bolt.StartLifetime = new FloatRange(0.15f, 0.35f);
        bolt.StartSize = new FloatRange(0.04f, 0.08f);
        bolt.StartColor = new Color(235, 245, 255);
        bolt.EndColor = new Color(120, 170, 255, 0);
        groundMark(go, "Shock", EffectSprites.Ring, 0.3f, 0.1f, 0.8f, new Color(200, 225, 255, 240), new Color(90, 140, 255, 0));
        glow(go, "Flash", 0.2f, 0.7f, 0.3f, new Color(240, 248, 255, 255), new Color(120, 170, 255, 0));
        glow(go, "Afterglow", 0.3f, 0.3f, 0.5f, new Color(160, 200, 255, 200), new Color(90, 140, 255, 0), 0.1f);

        // the bolt itself stands on the struck spot and flickers once
        strike(go, 0f);
        strike(go, 0.14f);
        sparks(go, 12, new FloatRange(0.8f, 1.8f), new FloatRange(0.2f, 0.4f), 0.025f, 3f);
        return go;
    }

    private static void strike(GameObject parent, float delay)
    {
        var f = glow(parent, "Bolt", 0.16f, 0.42f, 0.34f, new Color(235, 242, 255), new Color(130, 170, 255, 0), delay);
        f.GameObject.GetComponent<Billboard>()!.Sprite = Resources.Load<Sprite>(EffectSprites.Bolt);
        f.aspect = 4f;
        f.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
    }
}
