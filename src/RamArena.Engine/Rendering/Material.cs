using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>How a mesh's surface looks: a tint over its vertex colours, an optional texture and a few switches. Cheap to share.</summary>
public sealed class Material : IColorTarget
{
    /// <summary>A white, lit, opaque material.</summary>
    public Material()
    {
    }

    /// <summary>A lit, opaque material of one tint.</summary>
    public Material(Color color) => Color = color;

    /// <summary>The tint multiplied into the vertex colours, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)(MathHelper.Clamp(value, 0f, 1f) * 255f + 0.5f));
    }

    /// <summary>A texture sampled with the mesh's texture coordinates; ignored when the mesh has none.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Ignores the light: the colour shows as it is.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn blended in the transparent pass, without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both sides of each face are drawn.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Light the surface gives off by itself, added to the lit colour.</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>A copy that can be changed without touching objects sharing this one.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
