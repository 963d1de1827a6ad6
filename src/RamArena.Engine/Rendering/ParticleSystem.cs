using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// A small emitter of coloured camera-facing quads, simulated on scaled time with the runtime's
/// random source. Particles live in a fixed pool: nothing is allocated per frame.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, ITransparentDrawable
{
    private Particle[] pool = new Particle[128];
    private int alive;
    private bool emitting;
    private bool controlled;
    private bool autoPlayPending;
    private bool stopped;
    private float cycleTime;
    private float emitCarry;
    private int nextBurst;

    /// <summary>Most particles alive at once; emitting more while full is ignored.</summary>
    public int MaxParticles { get; set; } = 128;

    /// <summary>Starts the cycle again after <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts within a cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = new(1f);

    /// <summary>Starting speed in world units per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f);

    /// <summary>Starting width of a particle in world units.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f);

    /// <summary>The size multiplier reached at the end of a particle's life (1 keeps it).</summary>
    public float SizeOverLifetime { get; set; } = 1f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death; particles blend towards it.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The picture every particle shows, tinted by its colour; a plain square without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Where particles start and which way they fly.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Radius of the sphere, hemisphere or cone base.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Size of the box shape.</summary>
    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Whether live particles stay in the world or follow the emitter.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Starts playing when enabled, unless the game played or stopped it first.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while emitting, and while a finished cycle's particles are still alive.</summary>
    public bool IsPlaying => emitting || (controlled && !stopped && alive > 0);

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => alive;

    bool ITransparentDrawable.IsDrawable => IsActiveAndEnabled && alive > 0;

    Vector3 ITransparentDrawable.SortPoint => Transform.Position;

    /// <summary>Starts emitting from the beginning of a cycle (keeps going when already playing).</summary>
    public void Play()
    {
        controlled = true;
        stopped = false;
        if (emitting)
        {
            return;
        }

        emitting = true;
        cycleTime = 0f;
        emitCarry = 0f;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        controlled = true;
        stopped = true;
        emitting = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        autoPlayPending = true;
        RenderRegistry.Current.Transparent.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        emitting = false;
        controlled = false;
        RenderRegistry.Current.Transparent.Remove(this);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (PlayOnAwake && !controlled)
            {
                Play();
            }
        }

        var dt = EngineRuntime.Current.Clock.DeltaTime;
        Simulate(dt);
        if (emitting)
        {
            EmitOverTime(dt);
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }
}
