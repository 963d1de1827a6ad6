using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// Looks along its object's +z. Perspective (vertical field of view in degrees) or orthographic
/// (half the view height in world units); draws into a normalised viewport rectangle.
/// </summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>The camera of the active scene flagged <see cref="IsMain"/>, else the first enabled one, else null.</summary>
    public static Camera? Main
    {
        get
        {
            var runtime = EngineRuntime.Current;
            var cameras = RenderRegistry.Of(runtime).Cameras;
            var active = runtime.Scenes.Active;
            Camera? first = null;
            foreach (var camera in cameras)
            {
                if (camera.GameObject.Scene != active && camera.GameObject.Scene != runtime.Scenes.Persistent)
                {
                    continue;
                }

                if (camera.IsMain)
                {
                    return camera;
                }

                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>Marks the camera the game draws through.</summary>
    public bool IsMain { get; set; }

    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, when perspective.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>The colour cleared to with <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(49, 77, 121);

    /// <summary>What is cleared before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The part of the screen drawn into, normalised, origin lower-left.</summary>
    public RectF Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Width over height of the camera's part of the screen.</summary>
    public float Aspect
    {
        get
        {
            var input = EngineRuntime.Current.Input;
            var height = input.ScreenHeight * Viewport.Height;
            return height <= 0f ? 1f : input.ScreenWidth * Viewport.Width / height;
        }
    }

    /// <summary>World to MonoGame view space (right-handed, looking down -z).</summary>
    public Matrix View => RenderSpace.ViewOf(Transform.Position, Transform.Rotation);

    /// <summary>View space to clip space.</summary>
    public Matrix Projection => Orthographic
        ? Matrix.CreateOrthographic(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClip, FarClip)
        : Matrix.CreatePerspectiveFieldOfView(MathHelper.ToRadians(Math.Clamp(FieldOfView, 0.01f, 179f)), Aspect, NearClip, FarClip);

    /// <summary>Half the view height, in world units, at a distance in front of the camera.</summary>
    internal float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : MathF.Tan(MathHelper.ToRadians(FieldOfView) / 2f) * distance;

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Cameras.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Cameras.Remove(this);
}
