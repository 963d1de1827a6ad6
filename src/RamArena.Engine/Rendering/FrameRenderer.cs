using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine.UI;

namespace RamArena.Engine.Rendering;

/// <summary>Draws one frame: the world through the main camera, then the interface (placeholder).</summary>
public static class FrameRenderer
{
    /// <summary>Draws into the device's current target and viewport.</summary>
    public static void Draw(GraphicsDevice device, EngineRuntime runtime)
    {
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        UiRenderer.Draw(device, runtime);
    }
}
