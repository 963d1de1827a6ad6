using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

public sealed class ParticleAndTrailTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);

    [Fact]
    public void OneShotCycleEmitsItsBurstAndRateThenFinishesWhenTheParticlesDie()
    {
        var particles = MakeParticles();
        particles.Loop = false;
        particles.Duration = 1f;
        particles.RateOverTime = 10f;
        particles.Bursts.Add(new ParticleBurst(0f, 5));
        particles.StartLifetime = 3f;

        host.RunFor(1.5f);
        Assert.Equal(15, particles.ParticleCount);
        Assert.True(particles.IsPlaying, "its particles are still alive");

        host.RunFor(3f);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void LoopingEmitterRepeatsItsBurstsEveryCycleUpToThePoolSize()
    {
        var particles = MakeParticles();
        particles.RateOverTime = 0f;
        particles.Duration = 0.5f;
        particles.Bursts.Add(new ParticleBurst(0.2f, 4));
        particles.StartLifetime = 100f;

        host.RunFor(2f);
        Assert.Equal(16, particles.ParticleCount);

        particles.MaxParticles = 20;
        host.RunFor(2f);
        Assert.Equal(20, particles.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionAndPlayOnAwakeOffWaitsForPlay()
    {
        var idle = MakeParticles();
        idle.PlayOnAwake = false;
        host.RunFor(0.5f);
        Assert.Equal(0, idle.ParticleCount);
        Assert.False(idle.IsPlaying);

        idle.Play();
        host.RunFor(0.5f);
        Assert.True(idle.ParticleCount > 0);

        idle.Stop();
        var count = idle.ParticleCount;
        Assert.False(idle.IsPlaying);
        host.Step();
        Assert.Equal(count, idle.ParticleCount);

        idle.Clear();
        Assert.Equal(0, idle.ParticleCount);
    }

    [Fact]
    public void FrozenTimeFreezesParticles()
    {
        var particles = MakeParticles();
        particles.StartLifetime = 0.5f;
        host.RunFor(0.3f);
        var count = particles.ParticleCount;
        host.Runtime.Clock.TimeScale = 0f;

        host.RunFor(2f);
        Assert.True(count > 0);
        Assert.Equal(count, particles.ParticleCount);
    }

    [Fact]
    public void TrailRecordsAPointPerMinimumDistanceAndForgetsOldOnes()
    {
        var trail = new GameObject("Car").AddComponent(new TrailStrip(8));
        trail.MinVertexDistance = 1f;
        trail.Lifetime = 1f;
        host.Step();
        for (var i = 1; i <= 5; i++)
        {
            trail.Transform.Position = new Vector3(0f, 0.7f, i * 0.6f);
            host.Step();
        }

        // points at z 0, 1.2, 2.4 (the ones between were too close)
        Assert.Equal(3, trail.PointCount);

        for (var i = 0; i < 20; i++)
        {
            trail.Transform.Position += new Vector3(2f, 0f, 0f);
            host.Step();
        }

        Assert.Equal(8, trail.PointCount);

        trail.Emitting = false;
        host.RunFor(1.5f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void TrailDrawsAStraightRunAsOneQuadKeepsItsCornersAndSkipsOnlyWhatTheCameraCannotSee()
    {
        var trail = new GameObject("Car").AddComponent(new TrailStrip(64));
        trail.Lifetime = 100f;
        host.Step();
        for (var i = 1; i <= 9; i++)
        {
            trail.Transform.Position = new Vector3(0f, 0f, i * 0.5f);
            host.Step();
        }

        for (var i = 1; i <= 5; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.5f, 0f, 4.5f);
            host.Step();
        }

        var camera = new GameObject("Camera").AddComponent<Camera>();
        var drawn = new TransparentBatch();
        ((ITransparentDrawable)trail).Draw(drawn, camera);
        var quads = drawn.Queued.ToArray();

        // the run along z and the run along x, each one quad from its first point to its last
        Assert.Equal(12, quads.Length);
        Assert.Equal(0f, (quads[0].Position.Z + quads[1].Position.Z) / 2f, 3);
        Assert.Equal(4.5f, (quads[2].Position.Z + quads[5].Position.Z) / 2f, 3);
        Assert.Equal(2.5f, (quads[8].Position.X + quads[11].Position.X) / 2f, 3);

        // a view of x 1.5 to 10 and z 3 to 6 from above: the run along z is out of it, the run
        // along x only partly in, and kept whole
        var view = Matrix.CreateLookAt(new Vector3(0f, 10f, 0f), Vector3.Zero, Vector3.Forward);
        var seen = new TransparentBatch { Frustum = new BoundingFrustum(view * Matrix.CreateOrthographicOffCenter(1.5f, 10f, -6f, -3f, 0.1f, 20f)) };
        ((ITransparentDrawable)trail).Draw(seen, camera);
        Assert.Equal(quads[6..], seen.Queued.ToArray());
    }

    public void Dispose() => host.Dispose();

    private static ParticleSystem MakeParticles()
    {
        var particles = new GameObject("Sparks").AddComponent<ParticleSystem>();
        particles.MaxParticles = 64;
        return particles;
    }
}
