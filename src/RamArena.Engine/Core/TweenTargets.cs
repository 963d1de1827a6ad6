using Microsoft.Xna.Framework;

namespace RamArena.Engine;

/// <summary>Something with an alpha that fades (a canvas group, a colour target).</summary>
public interface IFadeTarget
{
    /// <summary>Opacity 0..1.</summary>
    float Alpha { get; set; }
}

/// <summary>Something with a tint colour (images, texts, materials).</summary>
public interface IColorTarget : IFadeTarget
{
    /// <summary>The colour, alpha included.</summary>
    Color Color { get; set; }
}

/// <summary>Something with a volume that fades (audio sources).</summary>
public interface IVolumeTarget
{
    /// <summary>Volume 0..1.</summary>
    float Volume { get; set; }
}
