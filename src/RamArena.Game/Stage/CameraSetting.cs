using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Stage;

/// <summary>
/// The stage camera: sized so the play area fits the screen, zoomed out as the car speeds up
/// and kept 15 up and 15 behind the car, clamped to the arena.
/// </summary>
public sealed class CameraSetting : Behaviour
{
    public const float MIN_SIZE = 7f;
    public const float MAX_SIZE = 10f;
    public const float ZOOM_STEP = 0.05f;

    /// <summary>Where the camera sits from the car: 15 up and 15 back, looking down at 45 degrees.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 15f, -15f);

    // the portrait design: 720 x 1280 pixels at 80 per unit gives a start size of 8, which
    // settles just above the closest zoom at rest and opens to the widest at driving speed
    public float gameWidth = 720f;
    public float gameHeight = 1280f;
    public int unitSize = 80;
    public Camera? mainCamera;
    public Transform? target;
    public float minusZoom;
    public Vector3 targetPosition;
    public float maxX;
    public float maxY;
    public float cameraWidthSize;
    public float cameraHeightSize;
    public float standardOrthographicSize;
    public float maxSize;
    public float nowSize;
    public float sizePercent = 1f;

    /// <summary>Holds the view inside the stage arena; a scene on ground of another size turns it off.</summary>
    public bool clampToArena = true;

    private bool sized;

    public void settingCameraSize()
    {
        mainCamera ??= GetComponent<Camera>() ?? Camera.Main;
        var screenHeight = Math.Max(1, GameInput.ScreenHeight);
        var aspect = GameInput.ScreenWidth / (float)screenHeight;
        var size = gameWidth / gameHeight <= aspect
            ? gameHeight / unitSize * 0.5f
            : gameWidth / unitSize / aspect * 0.5f;
        standardOrthographicSize = size;
        nowSize = size;
        maxSize = size;
        sizePercent = 1f;
        if (mainCamera != null)
        {
            mainCamera.Orthographic = true;
            mainCamera.OrthographicSize = size;
            var corner = mainCamera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
            cameraWidthSize = corner.X;
            cameraHeightSize = corner.Y;
        }

        sized = true;
    }

    public void cameraSizeUpdate(Vector3 velocity)
    {
        if (!sized)
        {
            settingCameraSize();
        }

        var s = velocity.Length();
        maxSize = (float)(Math.Round(standardOrthographicSize * ((s * 0.1) + 0.8) * 10.0, MidpointRounding.ToEven) * 0.1);

        // a dead band of one unit, so small speed changes never make the view breathe
        if (nowSize > maxSize + 1f)
        {
            nowSize -= ZOOM_STEP;
        }
        else if (nowSize < maxSize - 1f)
        {
            nowSize += ZOOM_STEP;
        }

        nowSize = Math.Clamp(nowSize, MIN_SIZE, MAX_SIZE);
        sizePercent = nowSize / standardOrthographicSize;
        if (mainCamera != null)
        {
            mainCamera.OrthographicSize = nowSize - minusZoom;
        }
    }

    public float getCameraWidth() => cameraWidthSize;

    public float getCameraHeight() => cameraHeightSize;

    public float getCameraSizePercent() => sizePercent;

    public float getNowSize() => nowSize;

    /// <summary>The camera position for a followed point at the current size, clamped to the arena.</summary>
    public Vector3 followPosition(Vector3 targetWorld)
    {
        var position = targetWorld + FollowOffset;
        if (!clampToArena)
        {
            return position;
        }

        maxX = 45f - (2f * nowSize);
        maxY = 55f - nowSize;
        position.X = Math.Clamp(position.X, -maxX, maxX);
        position.Z = Math.Clamp(position.Z, -maxY, maxY);
        return position;
    }

    protected override void Start()
    {
        if (!sized)
        {
            settingCameraSize();
        }
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.IsAlive)
        {
            return;
        }

        targetPosition = followPosition(target.Position);
        var cameraTransform = mainCamera != null ? mainCamera.Transform : Transform;
        cameraTransform.Position = targetPosition;
    }
}
