using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Garage;

/// <summary>
/// Sizes the garage camera so the design area fits the window whatever its shape; the garage
/// shows the car close up, at three tenths of the play view.
/// </summary>
public sealed class SettingSceneCamera : Behaviour
{
    /// <summary>Design width in design units (pixels of the portrait layout).</summary>
    public float gameWidth = 720f;

    /// <summary>Design height in design units.</summary>
    public float gameHeight = 1280f;

    /// <summary>Design units per world unit; 118 puts a tall window's view at about 1.62, the garage's resting zoom.</summary>
    public int unitSize = 118;

    /// <summary>The camera to size; the main camera when none is set.</summary>
    public Camera? mainCamera;

    /// <summary>The size computed at start.</summary>
    public float standardOrthographicSize;

    /// <summary>World x of the view's top-right corner.</summary>
    public float cameraWidthSize;

    /// <summary>World y of the view's top-right corner.</summary>
    public float cameraHeightSize;

    /// <summary>Sizes the camera; a window or design with no size leaves the camera as it was.</summary>
    public void settingCameraSize()
    {
        mainCamera ??= Camera.Main;
        var width = (float)GameInput.ScreenWidth;
        var height = (float)GameInput.ScreenHeight;

        // a minimised window reports zero height and a missing design would divide by zero:
        // an infinite camera size would blank the garage for good, so keep the last good size
        if (mainCamera == null || width <= 0f || height <= 0f || unitSize <= 0 || gameWidth <= 0f || gameHeight <= 0f)
        {
            return;
        }

        var s = width / height;
        var size = gameWidth / gameHeight <= s ? gameHeight / unitSize : gameWidth / unitSize / s;
        standardOrthographicSize = size * 0.5f * 0.3f;
        mainCamera.OrthographicSize = standardOrthographicSize;
        var corner = mainCamera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        cameraWidthSize = corner.X;
        cameraHeightSize = corner.Y;
    }

    /// <summary>World x of the view's top-right corner.</summary>
    public float getCameraWidth() => cameraWidthSize;

    /// <summary>World y of the view's top-right corner.</summary>
    public float getCameraHeight() => cameraHeightSize;

    /// <inheritdoc/>
    protected override void Start() => settingCameraSize();
}
