using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private void Simulate(float dt)
    {
        if (dt <= 0f || alive == 0)
        {
            return;
        }

        var down = -Vector3.UnitY;
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            down = Vector3.Transform(down, Quaternion.Inverse(Transform.Rotation));
        }

        var fall = down * (Gravity * dt);
        for (var i = 0; i < alive;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // swap the last live particle in: order does not matter, allocation does
                pool[i] = pool[--alive];
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        var start = cycleTime;
        cycleTime += dt;
        var end = Math.Min(cycleTime, Duration);
        for (; nextBurst < Bursts.Count; nextBurst++)
        {
            var burst = Bursts[nextBurst];
            if (burst.Time > end)
            {
                break;
            }

            Emit(burst.Count);
        }

        emitCarry += Math.Max(0f, end - start) * RateOverTime;
        var whole = (int)emitCarry;
        emitCarry -= whole;
        Emit(whole);

        if (cycleTime < Duration)
        {
            return;
        }

        if (Loop && Duration > 0f)
        {
            // the rest of this frame belongs to the next cycle
            var spill = cycleTime - Duration;
            cycleTime = 0f;
            nextBurst = 0;
            EmitOverTime(Math.Min(spill, Duration));
        }
        else
        {
            emitting = false;
        }
    }

    private void Spawn()
    {
        if (pool.Length < MaxParticles)
        {
            Array.Resize(ref pool, MaxParticles);
        }

        if (alive >= Math.Min(MaxParticles, pool.Length))
        {
            return;
        }

        var random = EngineRuntime.Current.Random;
        Vector3 position;
        Vector3 direction;
        switch (Shape)
        {
            case ParticleShape.Hemisphere:
                direction = RandomDirection(random);
                direction.Z = Math.Abs(direction.Z);
                position = direction * (ShapeRadius * random.Value);
                break;
            case ParticleShape.Cone:
                var spin = random.Range(0f, MathHelper.TwoPi);
                var tilt = MathHelper.ToRadians(random.Range(0f, ShapeAngle));
                var reach = ShapeRadius * MathF.Sqrt(random.Value);
                position = new Vector3(MathF.Cos(spin) * reach, MathF.Sin(spin) * reach, 0f);
                direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(spin), MathF.Sin(tilt) * MathF.Sin(spin), MathF.Cos(tilt));
                break;
            case ParticleShape.Box:
                var half = ShapeBoxSize / 2f;
                position = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
                direction = Vector3.UnitZ;
                break;
            default:
                direction = RandomDirection(random);
                position = direction * (ShapeRadius * random.Value);
                break;
        }

        var velocity = direction * StartSpeed.Pick();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        pool[alive++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = Math.Max(1e-3f, StartLifetime.Pick()),
            Size = StartSize.Pick(),
        };
    }

    private static Vector3 RandomDirection(GameRandom random)
    {
        var y = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathHelper.TwoPi);
        var ring = MathF.Sqrt(Math.Max(0f, 1f - (y * y)));
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }

    void ITransparentDrawable.Draw(TransparentBatch batch, Camera camera)
    {
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorldMatrix : Matrix.Identity;
        var sprite = Sprite;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            var t = p.Age / p.Lifetime;
            var size = p.Size * MathHelper.Lerp(1f, SizeOverLifetime, t);
            var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            batch.AddBillboard(position, new Vector2(size), camera, Color.Lerp(StartColor, EndColor, t), sprite);
        }
    }
}
