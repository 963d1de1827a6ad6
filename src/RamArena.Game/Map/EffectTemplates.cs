using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// The looks of the pooled effects. Every effect is one <see cref="EffectObject"/> with one-shot
/// emitters and flashes under it, built at unit scale; the manager scales the ones it plays big.
/// </summary>
public static partial class EffectTemplates
{
    private static GameObject root(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<EffectObject>();
        return go;
    }

    /// <summary>A one-shot emitter: every particle leaves in bursts, none over time.</summary>
    private static ParticleSystem burst(GameObject parent, string name, int count, float at = 0f)
    {
        var go = new GameObject(name, parent.Transform);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = at + 0.05f;
        p.RateOverTime = 0f;
        p.MaxParticles = count;
        p.Bursts.Add(new ParticleBurst(at, count));

        // dust rolls out as soft puffs; sparks and chips are small enough to read as hard points
        p.Sprite = name == "Dust" ? Resources.Load<Sprite>(EffectSprites.Puff) : null;
        return p;
    }

    /// <summary>Points an emitter's directional shape straight up.</summary>
    private static ParticleSystem upwards(this ParticleSystem p)
    {
        p.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        return p;
    }

    private static EffectFlash glow(GameObject parent, string name, float duration, float startSize, float endSize, Color start, Color end, float delay = 0f)
    {
        var go = new GameObject(name, parent.Transform);
        var b = go.AddComponent<Billboard>();
        b.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);

        // lifted toward the camera so the flash sorts over the fire and smoke of its own blast
        go.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        return flash(go, duration, startSize, endSize, start, end, delay);
    }

    /// <summary>A comic impact star that pops out and fades, lifted over its blast like the glow.</summary>
    private static EffectFlash impact(GameObject parent, float duration, float startSize, float endSize, Color start, Color end)
    {
        var f = glow(parent, "Impact", duration, startSize, endSize, start, end);
        f.GameObject.GetComponent<Billboard>()!.Sprite = Resources.Load<Sprite>(EffectSprites.Burst);
        f.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        return f;
    }

    private static EffectFlash groundMark(GameObject parent, string name, string sprite, float duration, float startSize, float endSize, Color start, Color end, float delay = 0f)
    {
        var go = new GameObject(name, parent.Transform);
        var d = go.AddComponent<GroundDecal>();
        d.Sprite = Resources.Load<Sprite>(sprite);
        d.Height = 0.03f;
        return flash(go, duration, startSize, endSize, start, end, delay);
    }

    private static EffectFlash flash(GameObject go, float duration, float startSize, float endSize, Color start, Color end, float delay)
    {
        var f = go.AddComponent<EffectFlash>();
        f.duration = duration;
        f.startSize = startSize;
        f.endSize = endSize;
        f.startColor = start;
        f.endColor = end;
        f.delay = delay;
        return f;
    }

    /// <summary>Hot sparks that shoot out of a hit and fall.</summary>
    private static void sparks(GameObject parent, int count, FloatRange speed, FloatRange life, float size, float gravity)
    {
        var p = burst(parent, "Sparks", count).upwards();
        p.Shape = ParticleShape.Hemisphere;
        p.ShapeRadius = 0.1f;
        p.StartSpeed = speed;
        p.StartLifetime = life;
        p.StartSize = new FloatRange(size * 0.6f, size);
        p.SizeOverLifetime = 0.2f;
        // saturated rather than white: pale sand and ice swallow a white spark
        p.StartColor = new Color(255, 232, 90);
        p.EndColor = new Color(240, 90, 10, 140);
        p.Gravity = gravity;
    }

    /// <summary>Dark chunks of bodywork thrown up and down again.</summary>
    private static void debris(GameObject parent, int count, FloatRange speed, float size)
    {
        var p = burst(parent, "Debris", count).upwards();
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 55f;
        p.ShapeRadius = 0.2f;
        p.StartSpeed = speed;
        p.StartLifetime = new FloatRange(0.55f, 0.9f);
        p.StartSize = new FloatRange(size * 0.5f, size);
        p.SizeOverLifetime = 0.7f;
        p.StartColor = new Color(58, 54, 60);
        p.EndColor = new Color(30, 28, 30, 0);
        p.Gravity = 16f;
    }

    /// <summary>Grey smoke that swells and drifts up.</summary>
    private static EffectPuffs smoke(GameObject parent, int count, float size, float at, FloatRange life, Color colour)
    {
        var p = puffs(parent, "Smoke", count, at);
        p.speed = new FloatRange(0.4f, 1.2f);
        p.lifetime = life;
        p.size = new FloatRange(size * 0.7f, size);
        p.growth = 2.2f;
        p.rise = 0.8f;
        p.spread = size * 0.5f;
        p.startColor = colour;
        p.midColor = colour;
        p.endColor = new Color(colour.R / 2, colour.G / 2, colour.B / 2, 0);
        return p;
    }

    /// <summary>A rolling fireball: white-hot, then orange, then burnt out.</summary>
    private static EffectPuffs fireball(GameObject parent, int count, float size, FloatRange speed, FloatRange life)
    {
        var p = puffs(parent, "Fireball", count, 0f);
        p.speed = speed;
        p.lifetime = life;
        p.size = new FloatRange(size * 0.6f, size);
        p.growth = 1.6f;
        p.rise = 0.5f;
        p.spread = size * 0.3f;
        p.startColor = new Color(255, 252, 215, 255);
        p.midColor = new Color(255, 150, 30, 245);
        p.endColor = new Color(120, 35, 20, 0);
        return p;
    }

    private static EffectPuffs puffs(GameObject parent, string name, int count, float delay)
    {
        var go = new GameObject(name, parent.Transform);
        var sprite = Resources.Load<Sprite>(EffectSprites.Puff);
        for (var i = 0; i < count; i++)
        {
            new GameObject("Puff", go.Transform).AddComponent<Billboard>().Sprite = sprite;
        }

        var p = go.AddComponent<EffectPuffs>();
        p.delay = delay;
        return p;
    }
}
