using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using Xunit;
using static RamArena.Engine.Physics.Physics;
using static RamArena.Engine.Tests.Physics.PhysicsKit;

namespace RamArena.Engine.Tests.Physics;

public sealed class QueryTests
{
    private static readonly Ray Down = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    [Fact]
    public void ARayFromAboveHitsTheNearestColliderOnItsTopFace()
    {
        using var host = new HeadlessHost();
        var low = new GameObject("low");
        Box(low, new Vector3(2, 1, 2));
        var high = new GameObject("high");
        high.Transform.Position = new Vector3(0, 2, 0);
        var box = Box(high, new Vector3(1, 1, 1));
        box.Center = new Vector3(0, 1, 0);

        Assert.True(Raycast(Down, out var hit));

        // the high box's centre is lifted to y = 3, so its top is at 3.5
        Assert.Same(high, hit.Collider.GameObject);
        Assert.Equal(6.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 3.5f, 0), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.False(Raycast(Down, out _, maxDistance: 6f));
    }

    [Theory]
    [InlineData(1.5f, 0f, true)]
    [InlineData(0f, 1.5f, false)]
    public void ARayFindsABoxTurnedByItsYaw(float x, float z, bool hits)
    {
        using var host = new HeadlessHost();
        var beam = new GameObject("beam");
        beam.Transform.Rotation = Rotations.Euler(0, 90, 0);
        Box(beam, new Vector3(1, 1, 4));

        Assert.Equal(hits, Raycast(new Ray(new Vector3(x, 10, z), -Vector3.UnitY), out _));
    }

    [Fact]
    public void RaysSkipTriggersOnlyWhenAsked()
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("zone");
        Sphere(zone, 1f, trigger: true);
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(0, -3, 0);
        Sphere(car, 1f);

        Assert.True(Raycast(Down, out var touched));
        Assert.True(Raycast(Down, out var solid, includeTriggers: false));

        Assert.Same(zone, touched.Collider.GameObject);
        Assert.Equal(9f, touched.Distance, 4);
        Assert.Same(car, solid.Collider.GameObject);
    }

    [Fact]
    public void OverlapSphereMeasuresToTheShapesOnTheGround()
    {
        using var host = new HeadlessHost();
        GameObject At(string name, float x, float z, float yaw = 0f)
        {
            var o = new GameObject(name);
            o.Transform.Position = new Vector3(x, 7, z);
            o.Transform.Rotation = Rotations.Euler(0, yaw, 0);
            return o;
        }

        Sphere(At("near ball", 2.4f, 0), 0.5f);
        Sphere(At("far ball", 0, 2.6f), 0.5f);
        Box(At("beam along x", 3.5f, 0, 90), new Vector3(1, 1, 4));
        Box(At("beam along z", 0, -3.5f, 90), new Vector3(1, 1, 4));
        Box(At("moving car", -1.5f, 1.5f), Vector3.One).GameObject.AddComponent<Rigidbody>();

        var found = OverlapSphere(Vector3.Zero, 2f).Select(c => c.GameObject.Name).OrderBy(n => n);

        // heights do not matter; the beam along x reaches to 1.5, the other to 3
        Assert.Equal(new[] { "beam along x", "moving car", "near ball" }, found);
    }

    [Fact]
    public void BoundsFollowTheYaw()
    {
        using var host = new HeadlessHost();
        var o = new GameObject("beam");
        o.Transform.Position = new Vector3(1, 0, 1);
        o.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var box = Box(o, new Vector3(1, 2, 4));

        var bounds = box.Bounds;

        Assert.True(Vector3.Distance(new Vector3(-1, -1, 0.5f), bounds.Min) < 1e-4f, "min " + bounds.Min);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 1.5f), bounds.Max) < 1e-4f, "max " + bounds.Max);
    }
}
