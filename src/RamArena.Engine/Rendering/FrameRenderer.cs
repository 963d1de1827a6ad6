using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine.UI;

namespace RamArena.Engine.Rendering;

/// <summary>
/// Draws one frame: the world of the loaded scenes through the main camera (opaque meshes,
/// outlines, blended things back to front, world text), then the interface.
/// </summary>
public static partial class FrameRenderer
{
    /// <summary>Culls the faces that point away from the camera (front faces wind by cross(b - a, c - a) outwards).</summary>
    internal static readonly RasterizerState FrontFaces = RasterizerState.CullCounterClockwise;

    /// <summary>Culls the faces that point towards the camera: the inverted hull of an outline.</summary>
    internal static readonly RasterizerState BackFaces = RasterizerState.CullClockwise;

    /// <summary>Draws into the device's current target and viewport.</summary>
    public static void Draw(GraphicsDevice device, EngineRuntime runtime)
    {
        runtime.MakeCurrent();
        var full = device.Viewport;
        var camera = Camera.Main;
        if (camera == null)
        {
            device.Clear(Color.Black);
            UiRenderer.Draw(device, runtime);
            return;
        }

        var input = runtime.Input;
        var pixelScale = input.ScreenHeight > 0 ? full.Height / (float)input.ScreenHeight : 1f;
        var rect = camera.PixelRect;
        device.Viewport = new Viewport(
            full.X + (int)MathF.Round(rect.X * pixelScale),
            full.Y + (int)MathF.Round(RenderSpace.FlipY(rect.Top * pixelScale, full.Height)),
            Math.Max(1, (int)MathF.Round(rect.Width * pixelScale)),
            Math.Max(1, (int)MathF.Round(rect.Height * pixelScale)));

        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, camera.BackgroundColor, 1f, 0);
                break;
            case CameraClearFlags.Depth:
                device.Clear(ClearOptions.DepthBuffer, Color.Black, 1f, 0);
                break;
        }

        var resources = DeviceResources.Of(device);
        var registry = RenderRegistry.Of(runtime);
        var view = camera.View;
        var projection = camera.Projection;
        var light = DirectionalLight.Find(runtime);
        resources.Frustum.Matrix = view * projection;
        DrawOpaque(device, resources, registry, view, projection, light);
        DrawOutlines(device, resources, registry, view, projection);
        DrawTransparent(device, resources, registry, camera, view, projection, light);
        device.Viewport = full;
        DrawTexts(resources, registry, camera, pixelScale, full.Height);
        UiRenderer.Draw(device, runtime);
    }
}
