using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using Xunit;
using static RamArena.Engine.Tests.Physics.PhysicsKit;

namespace RamArena.Engine.Tests.Physics;

public sealed class MotionTests
{
    [Theory]
    [InlineData(ForceMode.Force, 12f, 3f, 12f * Dt / 3f)]
    [InlineData(ForceMode.Acceleration, 12f, 3f, 12f * Dt)]
    [InlineData(ForceMode.Impulse, 12f, 3f, 4f)]
    [InlineData(ForceMode.VelocityChange, 12f, 3f, 12f)]
    public void EachForceModeChangesVelocityByItsOwnRule(ForceMode mode, float amount, float mass, float expected)
    {
        using var host = new HeadlessHost();
        var rb = Body("car", Vector3.Zero, mass: mass);
        Box(rb.GameObject, Vector3.One);
        host.Step();

        rb.AddForce(new Vector3(0, 0, amount), mode);
        host.Step();
        host.Step();

        // a force acts for one step only; an impulse lands once
        Assert.Equal(expected, rb.Velocity.Z, 4);
        Assert.Equal(0f, rb.Velocity.X, 6);
    }

    [Fact]
    public void AForceHeldEveryStepAddsFdtOverMEachStep()
    {
        using var host = new HeadlessHost();
        var rb = Body("car", Vector3.Zero, mass: 2f);
        Box(rb.GameObject, Vector3.One);
        rb.GameObject.AddComponent<Pusher>().Force = new Vector3(10, 0, 0);

        host.Step(11);

        // Start runs before the first fixed step, so all eleven steps are pushed
        Assert.Equal(11 * 10f * Dt / 2f, rb.Velocity.X, 3);
    }

    [Fact]
    public void DragCapsTheSpeedAtForceOverMassTimesDrag()
    {
        using var host = new HeadlessHost();
        var rb = Body("car", Vector3.Zero, mass: 2f);
        rb.Drag = 1.5f;
        Box(rb.GameObject, Vector3.One);
        rb.GameObject.AddComponent<Pusher>().Force = new Vector3(0, 0, 24);

        host.Step(900);

        // the solver steps v' = (v + F dt / m)(1 - dt d), whose fixed point is F / (m d) * (1 - dt d)
        Assert.Equal(24f / (2f * 1.5f) * (1f - (Dt * 1.5f)), rb.Velocity.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FrozenRotationDoesNotSpinFromAnOffCentreHit(bool frozen)
    {
        using var host = new HeadlessHost();
        var car = Body("car", Vector3.Zero, mass: 1f);
        Box(car.GameObject, new Vector3(1, 1, 3));
        car.Constraints = frozen ? RigidbodyConstraints.FreezeRotation : RigidbodyConstraints.None;
        var ball = Body("ball", new Vector3(-4, 0, 1.2f), new Vector3(8, 0, 0), mass: 3f);
        Sphere(ball.GameObject, 0.3f);

        host.Step(60);

        var yaw = Rotations.YawOf(car.Transform.Forward);
        if (frozen)
        {
            Assert.Equal(0f, yaw);
            Assert.Equal(0f, car.AngularVelocity.Y);
        }
        else
        {
            Assert.True(MathF.Abs(yaw) > 5f, "yaw " + yaw);
        }

        Assert.True(car.Velocity.X > 0.5f, "the hit pushes the car either way");
    }

    [Fact]
    public void Yaw90TurnsLocalZToWorldXForTheSolverToo()
    {
        using var host = new HeadlessHost();
        var beam = Body("beam", Vector3.Zero);
        beam.IsKinematic = true;
        Box(beam.GameObject, new Vector3(1, 1, 4)).Center = new Vector3(0, 0, 1);
        beam.MoveRotation(Rotations.Euler(0, 90, 0));
        var ball = Body("ball", new Vector3(6, 0, 0), new Vector3(-3, 0, 0));
        Sphere(ball.GameObject, 0.5f);

        host.Step(150);

        // the 4-long beam, centred 1 ahead, now spans x from -1 to 3, so the ball stops at 3.5
        Assert.InRange(beam.Transform.Forward.X, 0.999f, 1.001f);
        Assert.InRange(ball.Transform.Position.X, 3.4f, 3.55f);
    }

    [Fact]
    public void PositiveSpinTurnsClockwiseSeenFromAbove()
    {
        using var host = new HeadlessHost();
        var car = Body("car", Vector3.Zero);
        Box(car.GameObject, Vector3.One);
        car.AngularDrag = 0f;
        car.AngularVelocity = new Vector3(0, MathHelper.PiOver2, 0);

        host.Step(60);

        // a quarter turn a second from +z goes to +x
        Assert.Equal(90f, Rotations.YawOf(car.Transform.Forward), 0);
        Assert.Equal(MathHelper.PiOver2, car.AngularVelocity.Y, 4);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(5f, 1.5f)]
    [InlineData(5f, null)]
    [InlineData(-1f, 0f)]
    public void GravityFallsToTheGroundHeightAndStopsOnlyWhenComingDownOntoIt(float start, float? ground)
    {
        using var host = new HeadlessHost();
        var crate = Body("crate", new Vector3(1, start, 2));
        Box(crate.GameObject, Vector3.One);
        crate.UseGravity = true;
        crate.GroundHeight = ground;

        host.Step(30);
        // semi-implicit Euler: after n steps the drop is g dt^2 n (n + 1) / 2
        Assert.Equal(start - (9.81f * Dt * Dt * 30 * 31 / 2f), crate.Transform.Position.Y, 3);
        host.Step(150);

        // a body already below its ground has gone over the edge and keeps falling
        if (ground is { } g && start >= g)
        {
            Assert.Equal(g, crate.Transform.Position.Y);
            Assert.Equal(0f, crate.Velocity.Y);
        }
        else
        {
            Assert.True(crate.Transform.Position.Y < -20f, "y " + crate.Transform.Position.Y);
        }

        Assert.Equal(new Vector2(1, 2), new Vector2(crate.Transform.Position.X, crate.Transform.Position.Z));
    }

    [Fact]
    public void GameMovesOfTheTransformReachTheBody()
    {
        using var host = new HeadlessHost();
        var car = Body("car", Vector3.Zero, new Vector3(0, 0, 3));
        Box(car.GameObject, Vector3.One);
        host.Step(10);

        car.Transform.Position = new Vector3(10, 0, 10);
        host.Step(60);

        Assert.Equal(10f, car.Transform.Position.X, 3);
        Assert.Equal(13f, car.Transform.Position.Z, 1);
    }

    [Fact]
    public void ASleepingBodyInAMovedParentOrMovedByTheGameIsHitWhereItWasPut()
    {
        using var host = new HeadlessHost();
        var rack = new GameObject("rack").Transform;
        var shot = Body("shot", Vector3.Zero);
        shot.Transform.SetParent(rack);
        shot.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        Box(shot.GameObject, Vector3.One);
        host.Step(2);
        shot.Sleep();
        host.Step(5);
        Assert.Equal(Vector3.Zero, shot.Transform.Position);

        // the rack carries the resting shot off, then the game puts it somewhere else itself
        rack.Position = new Vector3(20f, 0f, 0f);
        host.Step(3);
        Assert.Equal(new Vector3(20f, 0f, 0f), shot.Transform.Position);
        shot.Transform.Position = new Vector3(20f, 0f, 30f);
        host.Step(3);
        Assert.Equal(new Vector3(20f, 0f, 30f), shot.Transform.Position);

        // a car runs into the spot it was put on, and it moves off
        var car = Body("car", new Vector3(17f, 0f, 30f), new Vector3(8f, 0f, 0f), mass: 5f);
        Box(car.GameObject, Vector3.One);
        host.Step(60);
        Assert.True(shot.Transform.Position.X > 22f, $"the shot stayed at {shot.Transform.Position}");
        Assert.Equal(30f, shot.Transform.Position.Z, 1);
    }

    private sealed class Pusher : Behaviour
    {
        public Vector3 Force { get; set; }

        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }
}
