using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

/// <summary>Draws every canvas of the loaded scenes over the world (placeholder).</summary>
public static class UiRenderer
{
    /// <summary>Draws the interface into the current render target's viewport.</summary>
    public static void Draw(GraphicsDevice device, EngineRuntime runtime)
    {
        _ = device;
        _ = runtime;
    }
}
