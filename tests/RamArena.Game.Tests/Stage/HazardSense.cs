using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Bosses;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// What a player sees coming and steers round: burning puddles, the marks where stones will land
/// and the stones just landed, rolling stones down their lanes, boss shots in flight, the lines a
/// hopping helicopter's rings will fly along and the stream out of the carrier's back. Picks, out
/// of a fan of headings, the one closest to the wanted heading whose next second is clear. A
/// heading into a boss's body goes no further than its side, so shoving into the back of a truck
/// counts the puddles it pours there.
/// </summary>
internal sealed class HazardSense
{
    private const int HEADINGS = 24;
    private const float LOOK_SECONDS = 1.2f;
    private const float STEP_SECONDS = 0.1f;
    private const float WALL_ROOM = 5f;

    private readonly List<(Vector3 at, float r, float cost)> spots = new();
    private List<DumpItem> dumps = new();
    private List<DropMarker> marks = new();
    private List<DropStone> drops = new();
    private List<MoveStone> rolls = new();
    private object? seen;

    private readonly List<(Vector3 at, Vector3 v, float r, float cost)> movers = new();
    private readonly List<(Vector3 from, Vector3 dir, float length, float r, float cost)> lanes = new();

    // the bosses' bodies, each as the world-to-body matrix and the box in its own frame
    private readonly List<(Matrix toBody, Vector3 min, Vector3 max)> bodies = new();

    // how far the car's centre stays from a body it drives into
    private const float CAR_HALF_WIDTH = 1.2f;

    /// <summary>The heading (degrees of the game's ground convention) to drive along instead of the wanted one.</summary>
    public float Choose(Vector3 car, float speed, float wanted, IEnumerable<Enemy> bosses)
    {
        Gather(bosses);
        if (spots.Count == 0 && movers.Count == 0 && lanes.Count == 0)
        {
            return wanted;
        }

        var v = Math.Max(speed, 8f);
        var best = wanted;
        var bestCost = float.MaxValue;
        for (var i = 0; i <= HEADINGS; i++)
        {
            // the wanted heading first, then the fan round it
            var off = i == 0 ? 0f : (((i + 1) / 2) * (360f / HEADINGS) * (i % 2 == 0 ? -1f : 1f));
            if (Math.Abs(off) > 180f)
            {
                continue;
            }

            var heading = wanted + off;
            var cost = (Math.Abs(off) / 180f * 3f) + Danger(car, GameUtils.DegreeToVector3(heading) * v);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = heading;
            }
        }

        return best;
    }

    private float Danger(Vector3 car, Vector3 velocity)
    {
        var cost = 0f;
        var held = (Vector3?)null;
        for (var t = STEP_SECONDS; t <= LOOK_SECONDS; t += STEP_SECONDS)
        {
            // a heading into a boss ends at its side: the car stays there for the rest of the look,
            // in whatever it pours out behind it
            var p = held ?? car + (velocity * t);
            if (held == null && Blocked(p))
            {
                held = p = car + (velocity * (t - STEP_SECONDS));
            }

            var near = 1.5f - (t / LOOK_SECONDS);

            // a car pinned on a wall cannot turn its nose to what rams it
            var wall = Math.Max(Math.Abs(p.X) - (ArenaBounds.HalfWidth - WALL_ROOM), Math.Abs(p.Z) - (ArenaBounds.HalfLength - WALL_ROOM));
            if (wall > 0f)
            {
                cost += 0.3f * near;
            }
            foreach (var (at, r, c) in spots)
            {
                if (Flat(p - at) < r)
                {
                    cost += c * near;
                }
            }

            foreach (var (at, v, r, c) in movers)
            {
                if (Flat(p - (at + (v * t))) < r)
                {
                    cost += c * near;
                }
            }

            foreach (var (from, dir, length, r, c) in lanes)
            {
                var d = p - from;
                d.Y = 0f;
                var along = Vector3.Dot(d, dir);
                if (along > -r && along < length && Flat(d - (dir * along)) < r)
                {
                    cost += c * near;
                }
            }
        }

        return cost;
    }

    private bool Blocked(Vector3 p)
    {
        foreach (var (toBody, min, max) in bodies)
        {
            var local = Vector3.Transform(p, toBody);
            if (local.X > min.X && local.X < max.X && local.Z > min.Z && local.Z < max.Z)
            {
                return true;
            }
        }

        return false;
    }

    private void Gather(IEnumerable<Enemy> bosses)
    {
        spots.Clear();
        movers.Clear();
        lanes.Clear();
        bodies.Clear();

        // the hazards of a stage are made when it starts: find them once a stage
        var pools = MapStoneManager.Instance?.dropImagePools;
        if (!ReferenceEquals(pools, seen))
        {
            seen = pools;
            dumps = GameObject.FindObjectsOfType<DumpItem>(true);
            marks = GameObject.FindObjectsOfType<DropMarker>(true);
            drops = GameObject.FindObjectsOfType<DropStone>(true);
            rolls = GameObject.FindObjectsOfType<MoveStone>(true);
        }

        foreach (var dump in dumps)
        {
            if (dump.IsActiveAndEnabled && (dump.damage > 0 || dump.handle))
            {
                var s = dump.Transform.LossyScale;
                spots.Add((dump.Transform.Position, (dump.radius * Math.Max(Math.Abs(s.X), Math.Abs(s.Z))) + DumpItem.CAR_REACH + 0.8f, 1f));
            }
        }

        foreach (var mark in marks)
        {
            if (mark.IsActiveAndEnabled)
            {
                spots.Add((mark.Transform.Position, 3f, 3f));
            }
        }

        foreach (var stone in drops)
        {
            if (stone.IsActiveAndEnabled && stone.sphereEnabled)
            {
                spots.Add((stone.Transform.Position, stone.sphereRadius + 1.2f, 3f));
            }
        }

        foreach (var stone in rolls)
        {
            if (stone.IsActiveAndEnabled && stone.fireState)
            {
                movers.Add((stone.Transform.Position, new Vector3(0f, 0f, -(MoveStone.START_Z - MoveStone.END_Z) / MoveStone.ROLL_SECONDS), stone.reach + 1.8f, 5f));
            }
        }

        if (ParticleManager.Instance is { } particles)
        {
            Shots(particles.bulletBossTank);
            Shots(particles.bulletBossHelicopter);
            Shots(particles.bulletBossCarry);
        }

        foreach (var boss in bosses)
        {
            if (!boss.isLife() || !boss.GameObject.ActiveSelf)
            {
                continue;
            }

            if (boss.boxCollider is { } box)
            {
                var scale = boss.Transform.LossyScale;
                var reach = new Vector3(CAR_HALF_WIDTH / Math.Max(Math.Abs(scale.X), 0.01f), 0f, CAR_HALF_WIDTH / Math.Max(Math.Abs(scale.Z), 0.01f));
                var half = box.Size / 2f;
                bodies.Add((Matrix.Invert(boss.Transform.LocalToWorldMatrix), box.Center - half - reach, box.Center + half + reach));
            }

            if (boss is EnemyBossHelicopter { fireState: true } heli)
            {
                // the rings fly out along the axes and the diagonals of a point ahead of the rotor
                var p = heli.Transform.Position;
                var c = p + (5f * BossAim.flat((heli.helicopterHead?.Position ?? p) - p, heli.Transform));
                for (var k = 0; k < 8; k++)
                {
                    lanes.Add((c, GameUtils.DegreeToVector3(45f * k), 40f, 2.2f, 2f));
                }
            }
            else if (boss is EnemyBossCarry carry && carry.fireStartPosition is { } launcher)
            {
                var start = launcher.Position;
                lanes.Add((start with { Y = 0f }, BossAim.flat(start - carry.getObjectCenterPosition(), carry.Transform), 30f, 2.4f, 3f));
            }
            else if (boss is EnemyBossTank { fireState: true } tank && tank.firePosiiton is { } muzzle)
            {
                var start = muzzle.Position;
                lanes.Add((start with { Y = 0f }, BossAim.flat(start - tank.Transform.Position, tank.Transform), 60f, 2.2f, 3f));
            }
        }
    }

    private void Shots(ObjectPoolData<GunBullet>? pool)
    {
        if (pool == null)
        {
            return;
        }

        foreach (var shot in pool.getList())
        {
            if (shot.isFlying && shot.rigidBody != null)
            {
                movers.Add((shot.Transform.Position, shot.rigidBody.Velocity, 1.8f, 5f));
            }
        }
    }

    private static float Flat(Vector3 d) => MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
}
