using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingScene
{
    public const float ZoomOut = 1.62f;
    public const float ZoomIn = 0.82f;

    public static readonly Vector3 MainViewPosition = new(4.6f, 3.86f, 5.17f);
    public static readonly Vector3 MainViewAngles = new(27.949f, -135f, 0f);
    public static readonly Vector3 CarViewPosition = new(0f, 0f, 5.17f);
    public static readonly Vector3 BoxViewPosition = new(0f, 20f, 5.17f);
    public static readonly Vector3 LightAngles = new(60f, 0f, 0f);

    /// <summary>Our camera's size per unit of the garage's zoom values: the showroom is drawn a little wider.</summary>
    public const float ViewScale = 2.4f;

    private bool zooming;
    private bool zoomState;
    private float zoomEnd;

    /// <summary>Where the camera looks at a slot of a car size; y is always 3.86.</summary>
    public static Vector3 getCameraPosition(CarType type, int directionType)
    {
        var (x, z) = (type, directionType) switch
        {
            (CarType.TYPE_SMALL, 0) => (5.55f, 5.3f),
            (CarType.TYPE_SMALL, 1) => (3.63f, 5.42f),
            (CarType.TYPE_SMALL, 2) => (4.36f, 5.86f),
            (CarType.TYPE_SMALL, 3) => (4.42f, 4.41f),
            (CarType.TYPE_MIDDLE, 0) => (5.08f, 4.71f),
            (CarType.TYPE_MIDDLE, 1) => (3.36f, 4.9f),
            (CarType.TYPE_MIDDLE, 2) => (3.76f, 5.03f),
            (CarType.TYPE_MIDDLE, 3) => (3.87f, 3.92f),
            (CarType.TYPE_BIG, 0) => (6.13f, 4.7f),
            (CarType.TYPE_BIG, 1) => (2.61f, 4.66f),
            (CarType.TYPE_BIG, 2) => (3.22f, 5.45f),
            (CarType.TYPE_BIG, 3) => (3.59f, 3.83f),
            (_, 4) => (4.6f, 5.17f),
            _ => (float.NaN, float.NaN),
        };
        return float.IsNaN(x) ? Vector3.Zero : new Vector3(x, 3.86f, z);
    }

    /// <summary>Starts a zoom: in runs the size from 1.62 down to end, out from end back up to 1.62.</summary>
    public void updateCameraZoom(bool state, float end)
    {
        zoomState = state;
        zoomEnd = end;
        zooming = true;
        if (cameraComponent != null)
        {
            cameraComponent.OrthographicSize = (state ? ZoomOut : end) * ViewScale;
        }
    }

    public void cameraMain() => placeCamera(MainViewPosition, MainViewAngles);

    public void cameraCarView() => placeCamera(CarViewPosition, Vector3.Zero);

    public void cameraRandomBox() => placeCamera(BoxViewPosition, Vector3.Zero);

    // in 4 units a second, out in 2; the last step lands on the target
    private void zoomStep()
    {
        if (!zooming || cameraComponent == null)
        {
            return;
        }

        var size = cameraComponent.OrthographicSize / ViewScale;
        var target = zoomState ? zoomEnd : ZoomOut;
        var step = (zoomState ? 4f : 2f) * Time.DeltaTime;
        size = zoomState ? Math.Max(target, size - step) : Math.Min(target, size + step);
        cameraComponent.OrthographicSize = size * ViewScale;
        zooming = size != target;
    }

    private void placeCamera(Vector3 position, Vector3 angles)
    {
        if (cameraObject != null)
        {
            Engine.Tweening.Tweens.Kill(cameraObject.Transform);
            cameraObject.Transform.Position = position;
            cameraObject.Transform.EulerAngles = angles;
        }

        if (cameraComponent != null)
        {
            zooming = false;
            cameraComponent.OrthographicSize = ZoomOut * ViewScale;
        }

        if (lightObject != null)
        {
            lightObject.Transform.EulerAngles = LightAngles;
            lightObject.Direction = lightObject.Transform.Forward;
        }
    }
}
