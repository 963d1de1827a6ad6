using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Cars;

namespace RamArena.Game.Weapons;

/// <summary>
/// The pose and body box of every car on the field, read once a frame and shared by every
/// weapon zone: a hundred armed cars in a pack put a dozen zones around each car, and each zone
/// measuring every car from its transforms was the costliest part of a frame.
/// </summary>
internal sealed class CarSweep
{
    // a script may move a car after the sweep was read in the same frame
    private const float Slack = 1f;

    private static readonly ConditionalWeakTable<EngineRuntime, CarSweep> Sweeps = new();

    private Pose[] poses = new Pose[64];
    private int count;
    private int frame = -1;
    private List<BaseCar>? source;

    /// <summary>The cars read for this frame, in the order they came onto the field.</summary>
    public List<BaseCar> cars => source!;

    /// <summary>The sweep of the running runtime, read afresh on the first call of each frame.</summary>
    public static CarSweep current()
    {
        var sweep = Sweeps.GetValue(EngineRuntime.Current, static _ => new CarSweep());
        var list = CarRegistry.active;
        var now = EngineRuntime.Current.Clock.FrameCount;
        if (sweep.frame != now || !ReferenceEquals(sweep.source, list) || sweep.count != list.Count)
        {
            sweep.take(list, now);
        }

        return sweep;
    }

    /// <summary>Whether the car at this registry index may reach within the radius of the point, on the ground.</summary>
    public bool mayReach(int index, Vector3 point, float radius)
    {
        ref readonly var p = ref poses[index];
        var reach = radius + p.extent + Slack;
        var dx = p.position.X - point.X;
        var dz = p.position.Z - point.Z;
        return (dx * dx) + (dz * dz) <= reach * reach;
    }

    /// <summary>Whether the circle on the ground touches the car's body box; a car moved since the sweep, or not in it, is read live.</summary>
    public bool touches(BaseCar car, int index, Vector3 centre, float radius)
    {
        if ((uint)index >= (uint)count || !ReferenceEquals(source![index], car) || car.Transform.Position != poses[index].position)
        {
            var pose = Pose.of(car);
            return pose.touches(centre, radius);
        }

        return poses[index].touches(centre, radius);
    }

    /// <summary>The car's place in this frame's sweep, or -1.</summary>
    public int indexOf(BaseCar car)
    {
        var i = car.sweepIndex;
        return (uint)i < (uint)count && ReferenceEquals(source![i], car) ? i : -1;
    }

    private void take(List<BaseCar> list, int now)
    {
        frame = now;
        source = list;
        count = list.Count;
        if (poses.Length < count)
        {
            poses = new Pose[Math.Max(count, poses.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            var car = list[i];
            car.sweepIndex = i;
            poses[i] = Pose.of(car);
        }
    }

    private readonly struct Pose
    {
        public readonly Vector3 position;
        public readonly Quaternion inverse;
        public readonly Vector3 half;
        public readonly Vector3 middle;
        public readonly float extent;

        private Pose(Vector3 position, Quaternion inverse, Vector3 half, Vector3 middle)
        {
            this.position = position;
            this.inverse = inverse;
            this.half = half;
            this.middle = middle;
            var x = MathF.Abs(middle.X) + half.X;
            var z = MathF.Abs(middle.Z) + half.Z;
            extent = MathF.Sqrt((x * x) + (z * z));
        }

        public static Pose of(BaseCar car)
        {
            var t = car.Transform;
            var box = car.boxCollider;
            return new Pose(t.Position, Quaternion.Inverse(t.Rotation), box != null ? box.Size / 2f : new Vector3(0.6f, 0f, 0.3f), box?.Center ?? Vector3.Zero);
        }

        // the circle against the box in the car's own space
        public bool touches(Vector3 centre, float radius)
        {
            var local = Vector3.Transform(centre - position, inverse);
            var dx = MathF.Max(MathF.Abs(local.X - middle.X) - half.X, 0f);
            var dz = MathF.Max(MathF.Abs(local.Z - middle.Z) - half.Z, 0f);
            return (dx * dx) + (dz * dz) <= radius * radius;
        }
    }
}
