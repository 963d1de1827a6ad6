using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

/// <summary>Jolts a local position through random offsets that fade out, ending back at the start.</summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool snapping;
    private readonly bool fadeOut;
    private Vector3[] points = [];
    private Vector3 start;

    public ShakeTween(Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(duration)
    {
        this.transform = transform;
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = randomness;
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        EaseType = Ease.Linear;
    }

    private protected override void Capture()
    {
        start = transform.LocalPosition;
        var random = (Manager?.Runtime ?? EngineRuntime.Current).Random;
        var count = Math.Max(2, (int)(vibrato * Duration));
        if (points.Length != count)
        {
            // a shake played again keeps its points; only a new length needs new room
            points = new Vector3[count];
        }
        var direction = RandomDirection(random);
        for (var i = 0; i < count - 1; i++)
        {
            var fade = fadeOut ? 1f - (i / (float)(count - 1)) : 1f;
            points[i] = direction * strength * fade;

            // each jolt swings roughly back across, turned by up to the randomness
            var turn = Quaternion.CreateFromAxisAngle(RandomDirection(random), MathHelper.ToRadians(random.Range(-randomness, randomness)));
            direction = Vector3.Transform(-direction, turn);
        }

        points[count - 1] = Vector3.Zero;
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
        var scaled = Math.Clamp(eased, 0f, 1f) * points.Length;
        var index = Math.Min((int)scaled, points.Length - 1);
        var from = index == 0 ? Vector3.Zero : points[index - 1];
        var offset = Vector3.Lerp(from, points[index], scaled - index);
        var p = start + offset;
        transform.LocalPosition = snapping ? new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)) : p;
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        // uniform on the sphere: a height and an angle around the axis
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(Math.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
