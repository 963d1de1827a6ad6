using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>Builds "MiniGameSurvivor": a round platform over the sky, five fighters round its rim, three flags to drive at, the player, the display and the cover.</summary>
public static class MiniGameSurvivorBuilder
{
    public const int FIGHTERS = 5;
    public const int TARGETS = 3;

    /// <summary>Where the cars start, from the centre: well inside the edge.</summary>
    public const float START_RADIUS = 7.5f;

    public static readonly Color Sky = new(120, 178, 236);

    private static readonly Color Deck = new(226, 214, 190);
    private static readonly Color DeckAlt = new(206, 192, 166);
    private static readonly Color Rim = new(232, 64, 60);
    private static readonly Color RimWhite = new(250, 248, 240);
    private static readonly Color Underside = new(92, 98, 120);
    private static readonly Color FlagPole = new(210, 214, 224);
    private static readonly Color Flag = new(255, 200, 40);

    /// <summary>How much farther the survivor's camera sees than the stage's, in units of its size.</summary>
    public const float WIDER_VIEW = 3f;

    public static void Build(Scene scene) => Build(FIGHTERS);

    public static void Build(int fighters)
    {
        var camera = MiniGameSceneKit.camera(Sky);
        var survivor = new GameObject("MiniGameSurvivor").AddComponent<MiniGameSurvivor>();
        survivor.cameraSetting = camera;

        // a wider look than a stage's: the fighters circling the player are what it must see coming
        camera.minusZoom = -WIDER_VIEW;
        var plane = platform(survivor.planeDistance);
        survivor.planeTransform = plane.Transform;

        for (var k = 0; k < TARGETS; k++)
        {
            var angle = MathHelper.TwoPi * (k + 0.5f) / TARGETS;
            survivor.listRandomTargets.Add(flag(plane.Transform, new Vector3(MathF.Sin(angle) * 6f, 0f, MathF.Cos(angle) * 6f)));
        }

        // the player at the near side, facing the middle; the fighters spread round the rest of the ring
        var player = MiniGameSceneKit.player(camera);
        seat(player, 180f, camera);
        survivor.player = player;
        for (var k = 0; k < fighters; k++)
        {
            var fighter = GameObject.Instantiate(DriverTemplates.FIGHTER_KEY).GetComponent<Fighter>()!;
            fighter.GameObject.Name = "Fighter" + k;
            seat(fighter, 180f + (360f * (k + 1) / (fighters + 1)), camera);
            survivor.listFighters.Add(fighter);
        }

        survivor.gameUI = GameUI.BuildJoystick(camera.mainCamera!);
        survivor.gameUI.startControlAngle = player.startModelAngle;
        survivor.survivorUI = MiniGameSurvivorUI.Build();
        survivor.pause = MiniGamePause.Build(survivor.canPause, survivor.leaveEarly, MiniGamePause.Corner);
        survivor.sceneOutBlack = MiniGameSceneKit.cover(out var overlay);
        survivor.sceneOutUI = overlay;
        camera.Transform.Position = camera.followPosition(player.Transform.Position);
    }

    // a car on the start ring at a bearing from the centre (0 is the far side), nose to the middle
    private static void seat(BaseCar car, float bearing, CameraSetting camera)
    {
        var r = MathHelper.ToRadians(bearing);
        var at = new Vector3(MathF.Sin(r) * START_RADIUS, 0f, MathF.Cos(r) * START_RADIUS);
        car.Transform.Position = at;
        var heading = GameUtilsHeading(-at);
        car.startModelAngle = heading;
        car.objectAngle = heading;
        car.modelAngle = heading;
        car.Transform.Rotation = Rotations.Euler(0f, heading + car.modelBaseRotate, 0f);
        if ((car.hpUIComponent ?? car.hpUI?.GetComponent<UIHP>()) is { } bar)
        {
            bar.cameraSetting = camera;
        }
    }

    private static float GameUtilsHeading(Vector3 way) => App.GameUtils.Vector3ToDegree(way) + 90f;

    // the deck a little wider than the fall radius, so a car falls as its middle passes the painted edge
    private static GameObject platform(float radius)
    {
        var root = new GameObject("Platform");
        var sun = new GameObject("Sun", root.Transform).AddComponent<DirectionalLight>();
        sun.Direction = new Vector3(0.45f, -1f, 0.55f);
        sun.Intensity = 0.62f;
        sun.AmbientColor = new Color(150, 150, 160);

        var mesh = new Mesh("Platform");
        mesh.Append(MeshBuilder.Cylinder(radius + 0.4f, 2.4f, 40, Underside, Deck, Underside), Matrix.CreateTranslation(0f, -1.2f, 0f));
        // the painted rings lie just over the deck and under the rings drawn round the cars
        for (var ring = 0; ring < 4; ring++)
        {
            var r = radius * (4 - ring) / 4.4f;
            mesh.Append(MeshBuilder.Cylinder(r, 0.002f, 40, ring % 2 == 0 ? DeckAlt : Deck), Matrix.CreateTranslation(0f, 0.0005f + (ring * 0.0008f), 0f));
        }

        // a red and white rim marks the edge at a glance
        const int Blocks = 36;
        for (var i = 0; i < Blocks; i++)
        {
            var a = MathHelper.TwoPi * (i + 0.5f) / Blocks;
            var piece = MeshBuilder.Box(new Vector3(0.5f, 0.12f, (MathHelper.TwoPi * radius / Blocks) + 0.05f), i % 2 == 0 ? Rim : RimWhite);
            mesh.Append(piece, Matrix.CreateTranslation(radius + 0.15f, 0.06f, 0f) * Matrix.CreateRotationY(a));
        }

        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
        return root;
    }

    // a flag post the fighters drive to without ramming; nothing collides with it
    private static GameObject flag(Transform parent, Vector3 at)
    {
        var o = new GameObject("Target", parent);
        o.Transform.Position = at;
        var mesh = new Mesh("Flag");
        mesh.Append(MeshBuilder.Cylinder(0.08f, 2.2f, 6, FlagPole), Matrix.CreateTranslation(0f, 1.1f, 0f));
        mesh.Append(MeshBuilder.Box(new Vector3(0.9f, 0.55f, 0.05f), Flag), Matrix.CreateTranslation(0.48f, 1.9f, 0f));
        mesh.Append(MeshBuilder.Cylinder(0.35f, 0.1f, 10, FlagPole), Matrix.CreateTranslation(0f, 0.05f, 0f));
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        renderer.Outline = true;
        return o;
    }
}
