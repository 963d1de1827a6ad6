using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Cars;

/// <summary>The effects the player's car carries with it: heal, level-up and the glint of a coin caught.</summary>
internal static class PlayerEffects
{
    // a ring of symbols that float up off the car: crosses for a heal, stars for a new level
    public static ParticleSystem Burst(Transform parent, string name, Color color, float size, string sprite)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);

        // pointed up, so the symbols leave the car upwards and never sink into the floor
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.6f;
        p.RateOverTime = 0f;
        p.MaxParticles = 12;
        p.Bursts.Add(new ParticleBurst(0f, 7));
        p.Bursts.Add(new ParticleBurst(0.2f, 5));
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 40f;
        p.ShapeRadius = 0.45f;
        p.StartLifetime = new FloatRange(0.8f, 1.1f);
        p.StartSpeed = new FloatRange(2f, 3f);
        p.StartSize = new FloatRange(size * 0.7f, size);
        p.SizeOverLifetime = 0.6f;
        p.StartColor = color;
        p.EndColor = new Color(color.R, color.G, color.B, (byte)0);
        p.Gravity = 2.5f;
        p.Sprite = Resources.Load<Sprite>(sprite);
        return p;
    }

    /// <summary>Little coins that jump off the car as a coin lands in it; each coin adds its own few.</summary>
    public static ParticleSystem CoinSparkle(Transform parent)
    {
        var o = new GameObject("CoinCollect", parent);
        o.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.RateOverTime = 0f;
        p.MaxParticles = 48;
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 60f;
        p.ShapeRadius = 0.3f;
        p.StartLifetime = new FloatRange(0.35f, 0.55f);
        p.StartSpeed = new FloatRange(2.5f, 4f);
        p.StartSize = new FloatRange(0.3f, 0.42f);
        p.SizeOverLifetime = 0.4f;
        p.StartColor = Color.White;
        p.EndColor = new Color(255, 255, 255, 0);
        p.Gravity = 6f;
        p.Sprite = Resources.Load<Sprite>(Map.PickupSprites.Coin);
        return p;
    }
}
