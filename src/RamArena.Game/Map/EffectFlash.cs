using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>
/// A glow or ground ring that pops once per play: it grows from its start size to its end size
/// while its colour runs to the end colour, then stays clear until played again.
/// </summary>
public sealed class EffectFlash : Behaviour, IEffectPart
{
    private Billboard? billboard;
    private GroundDecal? decal;
    private float age = float.MaxValue;

    public float delay;
    public float duration = 0.2f;
    public float startSize = 1f;
    public float endSize = 1f;

    /// <summary>Height over width of the picture: a bolt is tall, a flash is round.</summary>
    public float aspect = 1f;
    public Color startColor = Color.White;
    public Color endColor = Color.Transparent;

    /// <summary>Starts the pop again from the beginning.</summary>
    public void restart()
    {
        age = -delay;
        apply(0f, visible: delay <= 0f);
    }

    /// <summary>Ends the pop at once.</summary>
    public void stop()
    {
        age = float.MaxValue;
        apply(1f, visible: false);
    }

    protected override void Awake()
    {
        billboard = GameObject.GetComponent<Billboard>();
        decal = GameObject.GetComponent<GroundDecal>();
        apply(1f, visible: false);
    }

    protected override void Update()
    {
        if (age == float.MaxValue)
        {
            return;
        }

        age += EngineRuntime.Current.Clock.DeltaTime;
        if (age < 0f)
        {
            return;
        }

        if (age >= duration)
        {
            stop();
            return;
        }

        apply(age / duration, visible: true);
    }

    private void apply(float t, bool visible)
    {
        // ease out so the pop is fast at first and settles as it fades
        var eased = 1f - ((1f - t) * (1f - t));
        var width = MathHelper.Lerp(startSize, endSize, eased);
        var size = new Vector2(width, width * aspect);
        var colour = visible ? Color.Lerp(startColor, endColor, t) : Color.Transparent;
        if (billboard != null)
        {
            billboard.Size = size;
            billboard.Color = colour;
        }

        if (decal != null)
        {
            decal.Size = size;
            decal.Color = colour;
        }
    }
}
