using Microsoft.Xna.Framework;

namespace RamArena.Engine.Physics;

/// <summary>What a contact callback saw, copied out of the solver's pooled contact.</summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public Collider A;
    public Collider B;
    public int OrderA;
    public int OrderB;
    public long Sequence;
    public int PointCount;
    public Vector3 Point0;
    public Vector3 Point1;

    // from A towards B
    public Vector3 Normal;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
}
