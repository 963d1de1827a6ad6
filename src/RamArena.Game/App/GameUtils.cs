using System;
using Microsoft.Xna.Framework;

namespace RamArena.Game.App;

/// <summary>Ground-plane geometry: y is up, cars move in x-z, angles are in degrees.</summary>
public static class GameUtils
{
    /// <summary>The heading of an angle on the ground plane.</summary>
    public static Vector3 DegreeToVector3(float degree)
    {
        var r = MathHelper.ToRadians(degree);
        return new Vector3(-MathF.Cos(r), 0f, MathF.Sin(r));
    }

    /// <summary>The yaw that faces a ground-plane direction.</summary>
    public static float Vector3ToDegree(Vector3 v) => MathHelper.ToDegrees(MathF.Atan2(v.X, v.Z));

    public static float Vector2ToDegree(float x, float y) => MathHelper.ToDegrees(MathF.Atan2(x, y));

    /// <summary>Folds any angle into [0, 360).</summary>
    public static float angleConvertPositiveNumber(float angle)
    {
        var folded = angle % 360f;
        if (folded < 0f)
        {
            folded += 360f;
        }

        // a hair below zero rounds up to exactly 360 in single precision
        return folded >= 360f ? 0f : folded;
    }
}
