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

    // as the registry's: the last runtime asked for on this thread, without the table's lookup
    [ThreadStatic]
    private static EngineRuntime? lastRuntime;
    [ThreadStatic]
    private static CarSweep? lastSweep;

    private Pose[] poses = new Pose[64];

    // the cars' registry indices ordered by their x on the ground, with each one's x, z and
    // extent beside it in the same order, so a zone reads only the slice of the field level
    // with it, straight down four arrays, instead of every car's pose
    private int[] byX = new int[64];
    private float[] xs = new float[64];
    private float[] zs = new float[64];
    private float[] extents = new float[64];
    private float widest;
    private int[] marks = new int[64];
    private ulong[] hits = new ulong[1];
    private int lastMark;
    private int count;
    private int frame = -1;
    private List<BaseCar>? source;

    /// <summary>The cars read for this frame, in the order they came onto the field.</summary>
    public List<BaseCar> cars => source!;

    /// <summary>The sweep of the running runtime, read afresh on the first call of each frame.</summary>
    public static CarSweep current()
    {
        var runtime = EngineRuntime.Current;
        if (!ReferenceEquals(runtime, lastRuntime))
        {
            lastSweep = Sweeps.GetValue(runtime, static _ => new CarSweep());
            lastRuntime = runtime;
        }

        var sweep = lastSweep!;
        var list = CarRegistry.active;
        var now = runtime.Clock.FrameCount;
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

    /// <summary>
    /// Writes into <paramref name="found"/> the registry index of every car that <see cref="mayReach"/>
    /// the circle, in registry order, and says how many; the buffer grows when the field outgrows it.
    /// </summary>
    public int near(Vector3 point, float radius, ref int[] found)
    {
        if (found.Length < count)
        {
            found = new int[Math.Max(count, found.Length * 2)];
        }

        // a hair wider than any reach, so rounding never drops a car standing on the edge
        var span = radius + widest + Slack + 0.01f;
        var from = point.X - span;
        var to = point.X + span;
        int lo = 0, hi = count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (xs[mid] < from)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        // the cars found are marked by their registry index, then read off in that order
        var words = (count + 63) >> 6;
        Array.Clear(hits, 0, words);
        for (var j = lo; j < count && xs[j] <= to; j++)
        {
            // as mayReach, on the copies
            var reach = radius + extents[j] + Slack;
            var dx = xs[j] - point.X;
            var dz = zs[j] - point.Z;
            if ((dx * dx) + (dz * dz) <= reach * reach)
            {
                var i = byX[j];
                hits[i >> 6] |= 1UL << (i & 63);
            }
        }

        var n = 0;
        for (var w = 0; w < words; w++)
        {
            for (var bits = hits[w]; bits != 0; bits &= bits - 1)
            {
                found[n++] = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
            }
        }

        return n;
    }

    /// <summary>A fresh mark, which no car of the sweep carries yet; a mark lasts till the next is taken.</summary>
    public int newMark()
    {
        if (++lastMark == int.MaxValue)
        {
            Array.Clear(marks);
            lastMark = 1;
        }

        return lastMark;
    }

    /// <summary>Marks the car at this registry index; an index of -1 (a car not in the sweep) is let be.</summary>
    public void setMark(int index, int mark)
    {
        if ((uint)index < (uint)count)
        {
            marks[index] = mark;
        }
    }

    public bool hasMark(int index, int mark) => (uint)index < (uint)count && marks[index] == mark;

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
            var size = Math.Max(count, poses.Length * 2);
            poses = new Pose[size];
            byX = new int[size];
            xs = new float[size];
            zs = new float[size];
            extents = new float[size];
            marks = new int[size];
            lastMark = 0;
            hits = new ulong[(size + 63) >> 6];
        }

        widest = 0f;
        for (var i = 0; i < count; i++)
        {
            var car = list[i];
            car.sweepIndex = i;
            var pose = Pose.of(car);
            poses[i] = pose;
            widest = MathF.Max(widest, pose.extent);
            xs[i] = pose.position.X;
            byX[i] = i;
        }

        Array.Sort(xs, byX, 0, count);
        for (var j = 0; j < count; j++)
        {
            ref readonly var p = ref poses[byX[j]];
            zs[j] = p.position.Z;
            extents[j] = p.extent;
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
