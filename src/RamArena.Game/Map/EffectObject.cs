using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;

namespace RamArena.Game.Map;

/// <summary>
/// The root of one pooled effect: plays every emitter and flash under it at the size of its
/// object's scale, and hides itself when its hold runs out.
/// </summary>
public sealed class EffectObject : Behaviour
{
    // summed float frames drift; a time this close to the deadline has reached it
    private const double HoldEpsilon = 1e-7;

    private readonly List<Layer> layers = new();
    private readonly List<IEffectPart> flashes = new();
    private bool holding;
    private double holdUntil;
    private int holdSetFrame;

    /// <summary>True while any emitter still has sparks or smoke on screen.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var layer in layers)
            {
                if (layer.system.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Emitters under this effect, in build order.</summary>
    public IEnumerable<ParticleSystem> systems
    {
        get
        {
            foreach (var layer in layers)
            {
                yield return layer.system;
            }
        }
    }

    /// <summary>Plays every emitter and flash; a playing emitter keeps going unless stopped first.</summary>
    public void playEffect()
    {
        // emitters know nothing of scale, so an effect played at scale 5 is scaled here
        var s = Transform.LossyScale.X;
        foreach (var layer in layers)
        {
            var p = layer.system;
            p.StartSize = new FloatRange(layer.size.Min * s, layer.size.Max * s);
            p.StartSpeed = new FloatRange(layer.speed.Min * s, layer.speed.Max * s);
            p.Gravity = layer.gravity * s;
            p.Play();
        }

        foreach (var flash in flashes)
        {
            flash.restart();
        }
    }

    /// <summary>Ends the effect at once, so the next play starts clean.</summary>
    public void stopEffect()
    {
        foreach (var layer in layers)
        {
            layer.system.Stop();
            layer.system.Clear();
        }

        foreach (var flash in flashes)
        {
            flash.stop();
        }
    }

    /// <summary>Stops the tweens running on this effect.</summary>
    public void stopAnimations() => Transform.DOKill();

    /// <summary>Hides the effect after the given seconds; a newer hold replaces the running one.</summary>
    public void hideAfter(float seconds)
    {
        // a plain deadline, not a coroutine: effects are played on every crash
        var clock = EngineRuntime.Current.Clock;
        holding = true;
        holdUntil = clock.TimeAsDouble + seconds;
        holdSetFrame = clock.FrameCount;
    }

    protected override void Awake()
    {
        foreach (var system in GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.PlayOnAwake = false;
            layers.Add(new Layer(system, system.StartSize, system.StartSpeed, system.Gravity));
        }

        flashes.AddRange(GameObject.GetComponentsInChildren<IEffectPart>(includeInactive: true));
    }

    protected override void Update()
    {
        // the hold runs out on scaled time, never in the frame it was set
        var clock = EngineRuntime.Current.Clock;
        if (holding && clock.FrameCount > holdSetFrame && clock.TimeAsDouble + HoldEpsilon >= holdUntil)
        {
            holding = false;
            GameObject.SetActive(false);
        }
    }

    private sealed record Layer(ParticleSystem system, FloatRange size, FloatRange speed, float gravity);
}
