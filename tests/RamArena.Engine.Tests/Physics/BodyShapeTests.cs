using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using Xunit;
using static RamArena.Engine.Tests.Physics.PhysicsKit;

namespace RamArena.Engine.Tests.Physics;

public sealed class BodyShapeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChildColliderRidesOnItsParentsBodyWhicheverCameFirst(bool colliderFirst)
    {
        using var host = new HeadlessHost();
        var car = new GameObject("car");
        var bumper = new GameObject("bumper", car.Transform);
        bumper.Transform.LocalPosition = new Vector3(0, 0, 2);
        if (colliderFirst)
        {
            Box(bumper, new Vector3(2, 1, 1));
        }

        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1000f;
        var box = colliderFirst ? bumper.GetComponent<BoxCollider>()! : Box(bumper, new Vector3(2, 1, 1));
        var ball = Body("ball", new Vector3(0, 0, 6), new Vector3(0, 0, -4), mass: 0.01f);
        Sphere(ball.GameObject, 0.5f);

        host.Step(90);

        // the ball stops on the bumper's front face at z = 2.5, two units ahead of the car's centre
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.Equal(2, host.Runtime.Scenes.Active.Physics.BodyCount);
        Assert.InRange(ball.Transform.Position.Z, 2.95f, 3.1f);
    }

    [Fact]
    public void ResizingAColliderAtRunTimeReshapesItsBody()
    {
        using var host = new HeadlessHost();
        var post = new GameObject("post");
        var sphere = Sphere(post, 0.5f);
        host.Step();

        sphere.Radius = 2f;
        var ball = Body("ball", new Vector3(-6, 0, 0), new Vector3(4, 0, 0));
        Sphere(ball.GameObject, 0.5f);
        host.Step(120);

        Assert.InRange(ball.Transform.Position.X, -2.6f, -2.45f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IgnoredLayersPassThroughEachOther(bool ignored)
    {
        using var host = new HeadlessHost();
        RamArena.Engine.Physics.Physics.IgnoreLayerCollision(3, 5, ignored);
        var wall = new GameObject("wall") { Layer = 3 };
        Box(wall, new Vector3(1, 1, 6));
        var ball = Body("ball", new Vector3(-3, 0, 0), new Vector3(5, 0, 0));
        ball.GameObject.Layer = 5;
        Sphere(ball.GameObject, 0.5f);
        var hears = ball.GameObject.AddComponent<Recorder>();

        host.Step(90);

        Assert.Equal(ignored, ball.Transform.Position.X > 3f);
        Assert.Equal(ignored ? 0 : 1, hears.Collisions.Count);
    }

    [Fact]
    [Trait("Category", "Benchmark")]
    public void SteadyStepsAllocateLittle()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 40; i++)
        {
            var rb = Body("car" + i, new Vector3(i % 8 * 3f, 0, i / 8 * 3f), new Vector3(1, 0, 0));
            Box(rb.GameObject, Vector3.One);
        }

        host.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        var perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;

        Assert.True(perStep < 256, perStep + " bytes per step");
    }
}
