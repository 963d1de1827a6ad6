using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using RamArena.Engine.Services;
using Xunit;
using static RamArena.Engine.Tests.Physics.PhysicsKit;

namespace RamArena.Engine.Tests.Physics;

public sealed class ContactDeliveryTests
{
    [Fact]
    public void BothCarsHearOneCollisionInTheSameStepBackToBackWithOppositeRelativeVelocities()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Recorder Car(string name, float x, float z, float vx)
        {
            var rb = Body(name, new Vector3(x, 0, z), new Vector3(vx, 0, 0));
            Box(rb.GameObject, Vector3.One);
            var r = rb.GameObject.AddComponent<Recorder>();
            r.Log = log;
            return r;
        }

        // two pairs meet in the same step; neither pair's callbacks may interleave with the other's
        var a = Car("a", -2f, 0f, 5f);
        var b = Car("b", 2f, 0f, -3f);
        Car("c", -2f, 10f, 5f);
        Car("d", 2f, 10f, -3f);

        host.Step(60);

        Assert.Equal(new[] { "a:b", "b:a", "c:d", "d:c" }, log);
        Assert.Equal(a.CollisionSteps, b.CollisionSteps);
        var hitA = Assert.Single(a.Collisions);
        var hitB = Assert.Single(b.Collisions);
        Assert.Equal(8f, hitA.RelativeVelocity.X, 2);
        Assert.Equal(-8f, hitB.RelativeVelocity.X, 2);
        Assert.Same(b.GameObject, hitA.GameObject);
        Assert.NotEmpty(hitA.Contacts);
        foreach (var contact in hitA.Contacts)
        {
            // the normal pushes a back the way it came; the faces meet after 3 / 8 s at x = 0.375
            Assert.True(contact.Normal.X < -0.99f, "normal " + contact.Normal);
            Assert.InRange(contact.Point.X, 0.3f, 0.47f);
        }

        Assert.True(hitB.Contacts[0].Normal.X > 0.99f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriggerReportsEnterAndExitOncePerOverlapAndNeverPushes(bool triggerMoves)
    {
        using var host = new HeadlessHost();

        // a car driving through a static pickup zone, or a shot flying through a parked car
        var zone = new GameObject("zone");
        var mover = Body("mover", new Vector3(-5, 0, 0), new Vector3(6, 0, 0));
        if (triggerMoves)
        {
            Sphere(mover.GameObject, 0.3f, trigger: true);
            var car = Body("car", Vector3.Zero);
            zone = car.GameObject;
            Box(zone, new Vector3(2, 1, 4));
        }
        else
        {
            Sphere(mover.GameObject, 0.5f);
            Box(zone, new Vector3(2, 1, 2), trigger: true);
        }

        var zoneHears = zone.AddComponent<Recorder>();
        var moverHears = mover.GameObject.AddComponent<Recorder>();

        host.Step(120);

        Assert.Equal((1, 1), (zoneHears.Enters, zoneHears.Exits));
        Assert.Equal((1, 1), (moverHears.Enters, moverHears.Exits));
        Assert.Equal(6f, mover.Velocity.X, 3);
        Assert.True(mover.Transform.Position.X > 5f);
        Assert.Empty(zoneHears.Collisions);
        Assert.Equal(Vector3.Zero, zone.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheWorldInsideATriggerEndsTheOverlapOnce(bool destroy)
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("zone");
        Box(zone, new Vector3(4, 1, 4), trigger: true);
        var zoneHears = zone.AddComponent<Recorder>();
        var car = Body("car", Vector3.Zero);
        Box(car.GameObject, Vector3.One);

        host.Step(5);
        Assert.Equal(1, zoneHears.Enters);
        if (destroy)
        {
            GameObject.Destroy(car.GameObject);
        }
        else
        {
            car.GameObject.SetActive(false);
        }

        host.Step(5);

        Assert.Equal((1, 1), (zoneHears.Enters, zoneHears.Exits));
        Assert.Equal(destroy ? 1 : 2, host.Runtime.Scenes.Active.Physics.BodyCount);
        if (!destroy)
        {
            car.GameObject.SetActive(true);
            host.Step(5);
            Assert.Equal((2, 1), (zoneHears.Enters, zoneHears.Exits));
        }
    }

    [Fact]
    public void ABodyMadeInsideACollisionCallbackJoinsTheWorldAfterTheStep()
    {
        using var host = new HeadlessHost();
        var errors = 0;
        host.Runtime.Log.Written += (level, _) => errors += level == LogLevel.Error ? 1 : 0;
        var a = Body("a", new Vector3(-2, 0, 0), new Vector3(5, 0, 0));
        Box(a.GameObject, Vector3.One);
        var b = Body("b", new Vector3(2, 0, 0));
        Box(b.GameObject, Vector3.One);
        Rigidbody? spawned = null;
        var world = host.Runtime.Scenes.Active.Physics;
        var bodiesInCallback = 0;
        a.GameObject.AddComponent<Recorder>().OnHit = _ =>
        {
            spawned = Body("debris", new Vector3(0, 0, 20), new Vector3(0, 0, 4));
            Sphere(spawned.GameObject, 0.2f);
            bodiesInCallback = world.BodyCount;
        };

        host.RunUntil(() => spawned != null, 2f);
        Assert.Equal(2, bodiesInCallback);
        Assert.Equal(3, world.BodyCount);
        host.Step(30);

        Assert.Equal(0, errors);
        Assert.Equal(22f, spawned!.Transform.Position.Z, 1);
    }

    [Fact]
    public void AStaticColliderBlocksAMovingBodyAndReportsNoRigidbody()
    {
        using var host = new HeadlessHost();
        var wall = new GameObject("wall") { Tag = "Wall" };
        wall.Transform.Position = new Vector3(3, 0, 0);
        Box(wall, new Vector3(1, 2, 6));
        var ball = Body("ball", Vector3.Zero, new Vector3(5, 0, 0));
        Sphere(ball.GameObject, 0.5f);
        var hears = ball.GameObject.AddComponent<Recorder>();

        host.Step(120);

        Assert.InRange(ball.Transform.Position.X, 1.9f, 2.05f);
        var hit = Assert.Single(hears.Collisions);
        Assert.Null(hit.Rigidbody);
        Assert.Equal("Wall", hit.Tag);
        Assert.Equal(new Vector3(3, 0, 0), wall.Transform.Position);
    }

    // swept only when fast, a body is swept only in the steps it is fast in: below that a step
    // cannot carry it past anything, above it (up to the solver's cap of 2 units a step) it is swept
    [Theory]
    [InlineData(8f, false)]
    [InlineData(40f, true)]
    [InlineData(110f, true)]
    [InlineData(110f, false)]
    public void NoBodyPassesThroughAThinWallHoweverFastItComes(float speed, bool thinBody)
    {
        using var host = new HeadlessHost();
        RamArena.Engine.Physics.Physics.SweepOnlyWhenFast = true;
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(6, 0, 0);
        Box(wall, new Vector3(0.1f, 2, 6));
        var body = Body("car", Vector3.Zero, new Vector3(speed, 0, 0));
        if (thinBody)
        {
            Box(body.GameObject, new Vector3(0.3f, 1, 1.6f));
        }
        else
        {
            Sphere(body.GameObject, 0.5f);
        }

        var hears = body.GameObject.AddComponent<Recorder>();
        host.Step(60);

        Assert.True(body.Transform.Position.X < 6f, "passed the wall at " + speed + ": " + body.Transform.Position);
        Assert.Single(hears.Collisions);
    }

    [Theory]
    [InlineData(0.03f, 1)]
    [InlineData(0.08f, 1)]
    [InlineData(0.5f, 6)]
    public void AScrapeAlongAWallIsOneCollisionUntilTheBodyReallyPullsAway(float gap, int collisions)
    {
        using var host = new HeadlessHost();
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(2.5f, 0, 0);
        Box(wall, new Vector3(1, 1, 60));
        var car = Body("car", new Vector3(1.4f, 0, -20f));
        Box(car.GameObject, Vector3.One);
        var hears = car.GameObject.AddComponent<Recorder>();

        // slides along the face, easing off it by the gap every 20 steps and leaning back in
        car.GameObject.AddComponent<Leaning>().Away = gap / (2f * Dt);
        host.Step(120);

        Assert.Equal(collisions, hears.Collisions.Count);
        Assert.True(car.Transform.Position.Z > -15f, "the car slid along: " + car.Transform.Position);
    }

    [Fact]
    public void ABodyTakenOutOfTheWorldWhileTouchingTouchesAgainWhenItIsBack()
    {
        using var host = new HeadlessHost();
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(2.5f, 0, 0);
        Box(wall, new Vector3(1, 1, 10));
        var car = Body("car", new Vector3(1.4f, 0, 0));
        Box(car.GameObject, Vector3.One);
        var hears = car.GameObject.AddComponent<Recorder>();
        car.GameObject.AddComponent<Leaning>();

        host.Step(10);
        car.GameObject.SetActive(false);
        host.Step(2);
        car.GameObject.SetActive(true);
        host.Step(10);

        Assert.Equal(2, hears.Collisions.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrowdInAWorldReadiedForItPacksTogetherWithoutGarbage(bool readied)
    {
        // a first pile readies what any process makes once (comparers, statics)
        Pile(true);
        var (made, collisions) = Pile(readied);

        Assert.All(collisions, c => Assert.True(c > 0));
        if (readied)
        {
            Assert.Equal(0, made);
        }
        else
        {
            // the same pile in a world left as made takes its contacts from the heap: what the readying is for
            Assert.True(made > 0);
        }
    }

    // forty cars on a ring, all driving for the middle, where they pile up: bytes made while they do
    private static (long Made, int[] Collisions) Pile(bool readied)
    {
        using var host = new HeadlessHost();

        // the game's settings: one collision object for every callback, sweeps only when fast
        RamArena.Engine.Physics.Physics.ReuseCollisionCallbacks = true;
        RamArena.Engine.Physics.Physics.SweepOnlyWhenFast = true;
        if (readied)
        {
            host.Runtime.Scenes.Active.Physics.ReserveForCrowds(512, 64);
        }

        var cars = new List<Counting>();
        for (var i = 0; i < 40; i++)
        {
            var angle = i * MathHelper.TwoPi / 40;
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 12f;
            var car = Body("car" + i, at, -at / 2f);
            Box(car.GameObject, Vector3.One);
            cars.Add(car.GameObject.AddComponent<Counting>());
        }

        host.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(240);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        return (made, cars.ConvertAll(c => c.Collisions).ToArray());
    }

    private sealed class Counting : Behaviour
    {
        public int Collisions { get; private set; }

        protected override void OnCollisionEnter(Collision collision) => Collisions++;
    }

    private sealed class Leaning : Behaviour
    {
        private int step;

        public float Away { get; set; }

        protected override void FixedUpdate()
        {
            var away = step++ % 20 >= 18;
            GetComponent<Rigidbody>()!.Velocity = new Vector3(away ? -Away : 3f, 0, 4f);
        }
    }
}
