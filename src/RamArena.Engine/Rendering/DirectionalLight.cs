using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>The scene's sun: one direction, one colour, plus the ambient fill. One per scene.</summary>
public sealed class DirectionalLight : Behaviour
{
    private Vector3 direction = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    /// <summary>The direction the light travels in world space (normalised on set).</summary>
    public Vector3 Direction
    {
        get => direction;
        set => direction = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : direction;
    }

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier of <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 0.75f;

    /// <summary>The light every face gets, lit or in shade.</summary>
    public Color AmbientColor { get; set; } = new(110, 110, 120);

    /// <summary>The light of the active scene, else of the persistent one, else null.</summary>
    internal static DirectionalLight? Find(EngineRuntime runtime)
    {
        DirectionalLight? fallback = null;
        foreach (var light in RenderRegistry.Of(runtime).Lights)
        {
            if (light.GameObject.Scene == runtime.Scenes.Active)
            {
                return light;
            }

            fallback ??= light;
        }

        return fallback;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Lights.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Lights.Remove(this);
}
