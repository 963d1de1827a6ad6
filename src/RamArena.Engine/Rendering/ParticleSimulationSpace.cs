namespace RamArena.Engine.Rendering;

/// <summary>Whether live particles stay behind in the world or move with their emitter.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles keep their world position when the emitter moves.</summary>
    World,

    /// <summary>Particles move with the emitter.</summary>
    Local,
}
