namespace RamArena.Engine.Rendering;

/// <summary>Where particles start and which way they fly. Directional shapes point along the emitter's local +z.</summary>
public enum ParticleShape
{
    /// <summary>Anywhere in a ball, flying outwards.</summary>
    Sphere,

    /// <summary>The +z half of a ball, flying outwards.</summary>
    Hemisphere,

    /// <summary>From a disc, flying within the cone's angle of +z.</summary>
    Cone,

    /// <summary>Anywhere in a box, flying along +z.</summary>
    Box,
}
