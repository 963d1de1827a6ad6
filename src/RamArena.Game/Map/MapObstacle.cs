using System;

namespace RamArena.Game.Map;

/// <summary>
/// One obstacle of a stage map: its kind, the centre of its footprint on the ground, the
/// footprint's size along its own x and z, its yaw in degrees and the data line it came from.
/// </summary>
public sealed record MapObstacle(ObstacleKind Kind, float X, float Z, float Width, float Depth, float Yaw, int Line)
{
    /// <summary>Round pieces collide as a circle of this radius; the others as a turned box.</summary>
    public bool IsRound => Kind is ObstacleKind.BARREL or ObstacleKind.TYRES or ObstacleKind.PILLAR;

    public float Radius => Width / 2f;

    /// <summary>The world box around the footprint; for a turned box it is a little generous, which errs on the safe side.</summary>
    public (float MinX, float MaxX, float MinZ, float MaxZ) Extent()
    {
        if (IsRound)
        {
            return (X - Radius, X + Radius, Z - Radius, Z + Radius);
        }

        var (sin, cos) = MathF.SinCos(Yaw * MathF.PI / 180f);
        var halfX = (MathF.Abs(cos) * Width / 2f) + (MathF.Abs(sin) * Depth / 2f);
        var halfZ = (MathF.Abs(sin) * Width / 2f) + (MathF.Abs(cos) * Depth / 2f);
        return (X - halfX, X + halfX, Z - halfZ, Z + halfZ);
    }

    /// <summary>The shortest ground distance from a point to the footprint (0 inside it).</summary>
    public float DistanceTo(float px, float pz)
    {
        var dx = px - X;
        var dz = pz - Z;
        if (IsRound)
        {
            return MathF.Max(0f, MathF.Sqrt((dx * dx) + (dz * dz)) - Radius);
        }

        // into the box's own frame: yaw turns +z towards +x, so undo it
        var (sin, cos) = MathF.SinCos(Yaw * MathF.PI / 180f);
        var localX = (dx * cos) - (dz * sin);
        var localZ = (dx * sin) + (dz * cos);
        var outX = MathF.Max(0f, MathF.Abs(localX) - (Width / 2f));
        var outZ = MathF.Max(0f, MathF.Abs(localZ) - (Depth / 2f));
        return MathF.Sqrt((outX * outX) + (outZ * outZ));
    }
}
