using System.IO;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Cars;

/// <summary>Drives the crashes the car tuning is judged by and prints the speeds they leave.</summary>
[Trait("Category", "Benchmark")]
public sealed class CarCrashBenchmarkTests
{
    private readonly ITestOutputHelper output;

    public CarCrashBenchmarkTests(ITestOutputHelper output) => this.output = output;

    private static void Drive(ProbeCar car, float angle) => car.Driver = c => c.updateControl(0f, angle);

    private void Report(string what, ProbeCar a, ProbeCar? b, float beforeA, float beforeB)
    {
        output.WriteLine(
            "{0,-12} A vx {1,5:0.0} -> {2,5:0.0}   B vx {3,5:0.0} -> {4,5:0.0}   push {5,6:0.0}",
            what,
            beforeA,
            a.getVelocity().X,
            beforeB,
            b?.getVelocity().X ?? 0f,
            a.lastActivePower);
    }

    [Fact]
    public void CrashesAtFullSpeed()
    {
        // top speed first: a small car driving on for three seconds
        using (var rig = new CarRig())
        {
            var car = rig.Car("small", Vector3.Zero, 180f);
            Drive(car, 180f);
            rig.Host.RunFor(3f);
            output.WriteLine("small car top speed {0:0.00} (drive {1})", car.getVelocity().Length(), car.activeSpeed);
            Assert.InRange(car.getVelocity().Length(), 6f, 12f);
        }

        Scenario("head-on ram", rig =>
        {
            var a = rig.Car("a", new Vector3(-16f, 0f, 0f), 180f);
            var b = rig.Car("b", new Vector3(16f, 0f, 0f), 0f, CarType.TYPE_MIDDLE);
            Drive(a, 180f);
            Drive(b, 0f);
            return (a, b);
        });
        Scenario("side hit", rig =>
        {
            var a = rig.Car("a", new Vector3(-16f, 0f, 0f), 180f);
            var b = rig.Car("b", new Vector3(0f, 0f, -0.6f), 90f, CarType.TYPE_MIDDLE);
            Drive(a, 180f);
            return (a, b);
        });
        Scenario("boss hit", rig =>
        {
            var a = rig.Car("a", new Vector3(-16f, 0f, 0f), 180f);
            var b = rig.Car("boss", new Vector3(0f, 0f, 0f), 0f, CarType.TYPE_BIG);
            b.bossState = true;
            Drive(a, 180f);
            return (a, b);
        });

        using (var rig = new CarRig())
        {
            var a = rig.Car("a", new Vector3(-16f, 0f, 0f), 180f);
            rig.Wall(new Vector3(4f, 0.5f, 0f), new Vector3(2f, 1f, 20f));
            Drive(a, 180f);
            rig.StepUntilContact(a, 4f);
            var before = a.oldVelocity.X;
            rig.Host.Step();
            Report("wall +1", a, null, before, 0f);
            rig.Host.RunFor(0.25f);
            Report("wall +0.25s", a, null, before, 0f);
            output.WriteLine("    wall damage {0}", a.maxHP - a.nowHP);
        }
    }

    [Fact]
    public void TwoCarsMidCrashAreDrawn()
    {
        using var rig = new CarRig();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 6f;
        camera.Transform.Position = new Vector3(1f, 16f, -7f);
        camera.Transform.LookAt(new Vector3(1f, 0f, 0f));
        new GameObject("Light").AddComponent<DirectionalLight>();
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = MeshBuilder.Plane(new Vector2(40f, 40f), new Color(120, 150, 110));
        var tire = new ItemData(ItemType.TYPE_TIRE, ItemRank.RANK_EPIC);
        var a = rig.Car("a", new Vector3(-9f, 0f, 1.2f), 188f, CarType.TYPE_SMALL, tire);
        var b = rig.Car("b", new Vector3(9f, 0f, 0f), 0f, CarType.TYPE_BIG);
        Drive(a, 188f);
        Drive(b, 0f);
        rig.StepUntilContact(a, 4f);
        rig.Host.Step(4);

        rig.Host.EnableDrawing();
        rig.Host.Step();
        var path = Path.GetFullPath("cars-mid-crash.png");
        rig.Host.SaveScreenshot(path);
        output.WriteLine(path);
        Assert.True(File.Exists(path));
    }

    private void Scenario(string what, System.Func<CarRig, (ProbeCar a, ProbeCar b)> setup)
    {
        using var rig = new CarRig();
        var (a, b) = setup(rig);
        rig.StepUntilContact(a, 4f);
        var beforeA = a.oldVelocity.X;
        var beforeB = b.oldVelocity.X;
        rig.Host.Step();
        Report(what + " +1", a, b, beforeA, beforeB);
        rig.Host.RunFor(0.25f);
        Report(what + " +0.25s", a, b, beforeA, beforeB);
    }
}
