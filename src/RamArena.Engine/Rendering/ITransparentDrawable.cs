using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>Something drawn in the blended pass, sorted back to front (decals, billboards, particles, trails).</summary>
internal interface ITransparentDrawable
{
    /// <summary>Whether it draws this frame.</summary>
    bool IsDrawable { get; }

    /// <summary>The world point its distance from the camera is measured at.</summary>
    Vector3 SortPoint { get; }

    /// <summary>Adds its triangles to the batch.</summary>
    void Draw(TransparentBatch batch, Camera camera);
}
