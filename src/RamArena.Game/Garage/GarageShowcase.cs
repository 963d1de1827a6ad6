using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

/// <summary>The selected car on a slowly turning platform, lit like a showroom.</summary>
public static class GarageShowcase
{
    /// <summary>Seconds for one full turn of the platform.</summary>
    public const float TurnSeconds = 8f;

    /// <summary>Builds camera, light, platform and car; returns the turning platform.</summary>
    public static Transform Build(CarData? car)
    {
        var cameraObject = new GameObject("GarageCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        camera.BackgroundColor = Palette.Night;
        cameraObject.Transform.Position = new Vector3(0, 3.2f, -3.2f);
        cameraObject.Transform.LookAt(new Vector3(0, -0.22f, 0));
        var sizing = cameraObject.AddComponent<SettingSceneCamera>();
        sizing.mainCamera = camera;

        var light = new GameObject("GarageLight").AddComponent<DirectionalLight>();
        light.Direction = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

        var floor = new GameObject("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = MeshBuilder.Plane(new Vector2(40, 40), new Color(44, 52, 104));
        floor.OwnsMesh = true;
        floor.Transform.LocalPosition = new Vector3(0, -0.12f, 0);

        var platform = new GameObject("Turntable");
        var disc = platform.AddComponent<MeshRenderer>();
        disc.Mesh = MeshBuilder.Cylinder(1.25f, 0.12f, 32, new Color(62, 74, 146));
        disc.OwnsMesh = true;
        disc.Outline = true;
        platform.Transform.LocalPosition = new Vector3(0, -0.06f, 0);
        var rim = new GameObject("Rim", platform.Transform).AddComponent<MeshRenderer>();
        rim.Mesh = MeshBuilder.Ring(1.25f, 0.06f, 32, 4, Palette.Yellow);
        rim.OwnsMesh = true;
        rim.Transform.LocalPosition = new Vector3(0, 0.06f, 0);

        var length = 1.3f;
        if (car != null)
        {
            var mesh = AssetManager.Instance!.LoadMesh(CarUtils.getCarPath(car.getCarType(), car.getCarIndex(), BossType.BOSS_NONE));
            if (mesh != null)
            {
                var model = new GameObject("Car", platform.Transform).AddComponent<MeshRenderer>();
                model.Mesh = mesh;
                model.Outline = true;
                model.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
                length = Math.Max(mesh.Bounds.Max.X - mesh.Bounds.Min.X, mesh.Bounds.Max.Z - mesh.Bounds.Min.Z);
            }
        }

        // big trucks need a wider view than the garage's resting zoom
        sizing.unitSize = (int)Math.Clamp(60f * 1.3f / Math.Max(1.3f, length), 20f, 60f);
        platform.Transform.DOLocalRotate(new Vector3(0, 360, 0), TurnSeconds, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
        return platform.Transform;
    }
}
