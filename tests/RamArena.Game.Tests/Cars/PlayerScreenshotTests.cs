using System.IO;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Cars;

public sealed class PlayerScreenshotTests
{
    private readonly ITestOutputHelper output;

    public PlayerScreenshotTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void ThePlayerIsDrawnWithThreeChasersAndABurningWreck()
    {
        using var rig = new PlayerRig();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9f;
        camera.Transform.Position = new Vector3(0f, 16f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        new GameObject("Light").AddComponent<DirectionalLight>();
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = MeshBuilder.Plane(new Vector2(60f, 60f), new Color(120, 150, 110));

        var spawner = rig.Spawner();
        var player = rig.Player(new Vector3(0f, 0f, 0f), 90f, null, RamArena.Game.App.CarType.TYPE_MIDDLE);
        player.thisRigidbody!.IsKinematic = true;
        var chasers = new[]
        {
            spawner.createEnemy(2, 16, player.GameObject, new Vector3(-4f, 0f, 9f))!,
            spawner.createEnemy(2, 16, player.GameObject, new Vector3(4f, 0f, 6f))!,
            spawner.createEnemy(2, 16, player.GameObject, new Vector3(1f, 0f, -7f))!,
        };
        var victim = spawner.createEnemy(2, 16, null, new Vector3(-3f, 0f, -2f))!;
        victim.activeDamage(CrashDirection.CRASH_NONE, 1_000_000, false);
        rig.Host.RunFor(1.2f);

        rig.Host.EnableDrawing();
        rig.Host.Step();
        var path = Path.GetFullPath("player-chased.png");
        rig.Host.SaveScreenshot(path);
        output.WriteLine(path);

        Assert.Single(DieObjectManager.Instance!.listActiveDieObjects);
        Assert.All(chasers, c => Assert.True(c.isLife()));
        Assert.True(File.Exists(path));
    }
}
