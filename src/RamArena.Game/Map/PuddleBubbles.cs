using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// Bubbles that swell and pop one after another on a puddle, so a dump reads as goo and not as
/// a painted spot. The bubbles are child billboards; the puddle's scale sizes them.
/// </summary>
public sealed class PuddleBubbles : Behaviour
{
    private readonly List<Billboard> bubbles = new();
    private float[] ages = Array.Empty<float>();
    private float[] lives = Array.Empty<float>();

    public float radius = 1f;
    public float size = 0.3f;
    public float height = 0.1f;
    public Color colour = Color.White;

    protected override void Awake()
    {
        bubbles.AddRange(GameObject.GetComponentsInChildren<Billboard>(includeInactive: true));
        ages = new float[bubbles.Count];
        lives = new float[bubbles.Count];
        for (var i = 0; i < bubbles.Count; i++)
        {
            // staggered, so they never all pop at once
            lives[i] = 1f;
            ages[i] = (float)i / bubbles.Count;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < bubbles.Count; i++)
        {
            var b = bubbles[i];
            ages[i] += dt / lives[i];
            if (ages[i] >= 1f)
            {
                ages[i] = 0f;
                lives[i] = Dice.Range(0.7f, 1.3f);
                var angle = Dice.Range(0f, MathHelper.TwoPi);
                var r = radius * MathF.Sqrt(Dice.Value) * 0.75f;
                b.Transform.LocalPosition = new Vector3(r * MathF.Cos(angle), height, r * MathF.Sin(angle));
            }

            // grows slowly, then the last tenth of its life it bursts wide and clear
            var t = ages[i];
            var grow = t < 0.9f ? t / 0.9f : 1f + ((t - 0.9f) * 4f);
            b.Size = new Vector2(size * grow);
            b.Color = t < 0.9f ? colour : new Color(colour, (int)(colour.A * (1f - ((t - 0.9f) * 10f))));
        }
    }
}
