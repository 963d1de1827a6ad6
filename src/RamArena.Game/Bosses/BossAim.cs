using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.Bosses;

/// <summary>Directions of boss shots, kept on the ground so they neither climb over the cars nor dive into the floor.</summary>
public static class BossAim
{
    /// <summary>The ground part of a direction, normalised; the owner's nose when it has none.</summary>
    public static Vector3 flat(Vector3 direction, Transform owner)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-8f)
        {
            return Vector3.Normalize(direction);
        }

        var nose = Vector3.Transform(Vector3.UnitX, owner.Rotation);
        nose.Y = 0f;
        return nose.LengthSquared() > 1e-8f ? Vector3.Normalize(nose) : Vector3.UnitX;
    }
}
