using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>A world point in viewport space: 0..1 across the camera's rectangle, z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var offset = world - Transform.Position;
        var rotation = Transform.Rotation;
        var depth = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitZ, rotation));
        var across = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitX, rotation));
        var up = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitY, rotation));
        var halfHeight = HalfHeightAt(depth);
        if (halfHeight == 0f)
        {
            return new Vector3(0.5f, 0.5f, depth);
        }

        return new Vector3(0.5f + (across / (2f * halfHeight * Aspect)), 0.5f + (up / (2f * halfHeight)), depth);
    }

    /// <summary>A viewport point (z the distance in front) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = HalfHeightAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfHeight * Aspect, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>A world point in screen pixels (origin lower-left), z the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>A screen point in pixels (origin lower-left, z the distance in front) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Screen pixels to viewport space; z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3(
            pixels.Width == 0f ? 0f : (screen.X - pixels.X) / pixels.Width,
            pixels.Height == 0f ? 0f : (screen.Y - pixels.Y) / pixels.Height,
            screen.Z);
    }

    /// <summary>Viewport space to screen pixels; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + (viewport.X * pixels.Width), pixels.Y + (viewport.Y * pixels.Height), viewport.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, origin lower-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var further = ScreenToWorldPoint(new Vector3(screen, NearClip + 1f));
        return new Ray(origin, Vector3.Normalize(further - origin));
    }

    /// <summary>The camera's rectangle in screen pixels, origin lower-left.</summary>
    public RectF PixelRect
    {
        get
        {
            var input = EngineRuntime.Current.Input;
            var v = Viewport;
            return new RectF(v.X * input.ScreenWidth, v.Y * input.ScreenHeight, v.Width * input.ScreenWidth, v.Height * input.ScreenHeight);
        }
    }
}
