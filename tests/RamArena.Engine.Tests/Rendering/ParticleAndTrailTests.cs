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

    public void Dispose() => host.Dispose();

    private static ParticleSystem MakeParticles()
    {
        var particles = new GameObject("Sparks").AddComponent<ParticleSystem>();
        particles.MaxParticles = 64;
        return particles;
    }
}
