using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// Soft round puffs of fire or smoke: each flies out, swells and runs through its colours once
/// per play. The puffs are child billboards, so the effect's scale sizes them too.
/// </summary>
public sealed class EffectPuffs : Behaviour, IEffectPart
{
    private readonly List<Puff> puffs = new();
    private float age = float.MaxValue;

    public float delay;
    public FloatRange speed = new(0.5f, 1.5f);
    public FloatRange lifetime = new(0.4f, 0.7f);
    public FloatRange size = new(0.4f, 0.6f);
    public float growth = 2f;
    public float rise;
    public float spread = 0.2f;

    // fire runs hot white, then orange, then dies dark; smoke just thins out
    public Color startColor = Color.White;
    public Color midColor = Color.Gray;
    public Color endColor = Color.Transparent;

    public void restart()
    {
        age = -delay;
        foreach (var puff in puffs)
        {
            var dir = randomDirection();
            puff.direction = dir * speed.Pick();
            puff.start = dir * (spread * Dice.Value);
            puff.life = Math.Max(0.05f, lifetime.Pick());
            puff.size = size.Pick();
            puff.billboard.Color = Color.Transparent;
        }
    }

    public void stop()
    {
        age = float.MaxValue;
        foreach (var puff in puffs)
        {
            puff.billboard.Color = Color.Transparent;
        }
    }

    protected override void Awake()
    {
        foreach (var billboard in GameObject.GetComponentsInChildren<Billboard>(includeInactive: true))
        {
            billboard.Color = Color.Transparent;
            puffs.Add(new Puff(billboard));
        }
    }

    protected override void Update()
    {
        if (age == float.MaxValue)
        {
            return;
        }

        age += EngineRuntime.Current.Clock.DeltaTime;
        if (age < 0f)
        {
            return;
        }

        foreach (var puff in puffs)
        {
            var t = age / puff.life;
            if (t >= 1f)
            {
                puff.billboard.Color = Color.Transparent;
                continue;
            }

            // fast out of the blast, then hanging in the air
            var travel = 1f - ((1f - t) * (1f - t));
            puff.billboard.Transform.LocalPosition = puff.start + (puff.direction * travel * puff.life) + new Vector3(0f, rise * age, 0f);
            puff.billboard.Size = new Vector2(puff.size * MathHelper.Lerp(1f, growth, travel));
            puff.billboard.Color = t < 0.3f ? Color.Lerp(startColor, midColor, t / 0.3f) : Color.Lerp(midColor, endColor, (t - 0.3f) / 0.7f);
        }
    }

    private static Vector3 randomDirection()
    {
        var y = Dice.Range(-0.2f, 1f);
        var angle = Dice.Range(0f, MathHelper.TwoPi);
        var ring = MathF.Sqrt(Math.Max(0f, 1f - (y * y)));
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }

    private sealed class Puff
    {
        public Puff(Billboard billboard) => this.billboard = billboard;

        public Billboard billboard { get; }

        public Vector3 direction;
        public Vector3 start;
        public float life;
        public float size;
    }
}
