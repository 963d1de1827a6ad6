using Microsoft.Xna.Framework;

namespace RamArena.Engine.Physics;

/// <summary>Where two bodies touch, on the ground plane; the normal points from the other body towards this one.</summary>
public readonly struct ContactPoint
{
    /// <summary>Makes a contact point.</summary>
    public ContactPoint(Vector3 point, Vector3 normal)
    {
        Point = point;
        Normal = normal;
    }

    /// <summary>The world point of contact.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal, pointing away from the other body.</summary>
    public Vector3 Normal { get; }
}
