using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Tweening;

/// <summary>A float tween.</summary>
internal sealed class FloatTween(Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(getter, setter, end, duration)
{
    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;

    protected override float Scale(float a, float s) => a * s;
}

/// <summary>A two-component vector tween.</summary>
internal sealed class Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(getter, setter, end, duration)
{
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    protected override Vector2 Scale(Vector2 a, float s) => a * s;
}

/// <summary>A three-component vector tween.</summary>
internal sealed class Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(getter, setter, end, duration)
{
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    protected override Vector3 Scale(Vector3 a, float s) => a * s;
}

/// <summary>A four-component tween (colours run through it as 0..1 floats).</summary>
internal sealed class Vector4Tween(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration)
    : ValueTween<Vector4>(getter, setter, end, duration)
{
    protected override Vector4 Add(Vector4 a, Vector4 b) => a + b;

    protected override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    protected override Vector4 Scale(Vector4 a, float s) => a * s;
}
