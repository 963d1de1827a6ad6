namespace RamArena.Engine;

/// <summary>
/// An asset that keeps a copy of itself on the graphics device once drawn (a texture, vertex
/// buffers). The asset stays usable after a release: the next draw uploads it again.
/// </summary>
public interface IDeviceCopy
{
    /// <summary>Frees the copy on the graphics device, if one was made.</summary>
    void ReleaseDeviceCopy();
}
