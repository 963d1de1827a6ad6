using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// Plays a stage with the arrow keys as a player would: aims the car at the nearest enemy to ram
/// it head-on, and drives through the door once it opens.
/// </summary>
internal sealed class ScriptedDriver
{
    private readonly HeadlessHost host;
    private readonly HeldKey key;
    private Vector3 lastCheck;
    private Vector3? detour;
    private Enemy? shovedEnemy;
    private int shovedHP;
    private float shoveTimer;
    private float checkTimer;
    private float unstickTimer;
    private readonly HazardSense sense = new();

    public ScriptedDriver(HeadlessHost host)
    {
        this.host = host;
        key = new HeldKey(host);
    }

    /// <summary>One frame of driving; returns false when there is no stage to drive.</summary>
    public bool Drive()
    {
        var stage = GameObject.FindObjectOfType<GameScene>();
        if (stage?.playerComponent == null || stage.sceneChange || stage.gameOverState)
        {
            Release();
            return false;
        }

        if (!stage.gameStart)
        {
            // the first touch starts the stage
            key.Hold(Keys.Right);
            return true;
        }

        var car = stage.playerObject!.Transform.Position;

        // pinned against a wall or a crate: swing round for a moment before aiming again
        checkTimer += host.FrameTime;
        if (checkTimer >= 1.5f)
        {
            if (Vector3.Distance(car, lastCheck) < 1f)
            {
                unstickTimer = 1.2f;
            }

            lastCheck = car;
            checkTimer = 0f;
        }

        // shoving an enemy along nose to nose hurts it once, at the first touch: swing out and
        // come again, as a player would
        var nearest = Nearest(car);
        if (nearest != null && Vector3.Distance(nearest.Transform.Position, car) < 2.6f)
        {
            if (nearest != shovedEnemy || nearest.getNowHP() != shovedHP)
            {
                shovedEnemy = nearest;
                shovedHP = nearest.getNowHP();
                shoveTimer = 0f;
            }

            shoveTimer += host.FrameTime;
            if (shoveTimer > 1f && unstickTimer <= 0f)
            {
                unstickTimer = 0.7f;
                shoveTimer = 0f;
            }
        }

        if (unstickTimer > 0f)
        {
            unstickTimer -= host.FrameTime;
            key.Hold(Keys.Right);
            return true;
        }

        Vector3 target;
        if (stage.doorOpenState)
        {
            // line up in the lane first, then go through, round anything in the way
            target = Math.Abs(car.X) > 2f && car.Z < 26f ? new Vector3(0, 0, 24) : new Vector3(0, 0, 40);
            target = Around(car, target, target);
        }
        else
        {
            // an enemy pressed against the far side of an obstacle never comes round it: go
            // where the way to it is open instead of ramming the obstacle
            // the enemy found above: nothing in the scene has moved since
            var enemy = nearest;
            target = enemy == null ? Vector3.Zero : Around(car, enemy.Transform.Position, Lead(enemy, car));

            // hurt and nobody close: fetch an oil can first
            var player = stage.playerComponent;
            if (player.getNowHP() < 0.6f * player.getMaxHP() && (enemy == null || Vector3.Distance(enemy.Transform.Position, car) > 7f) && NearestOil(car) is { } oil)
            {
                target = oil;
            }
        }

        var to = target - car;
        if (to.LengthSquared() < 0.01f)
        {
            key.Hold(null);
            return true;
        }

        // the heading of angle a is (-cos a, 0, sin a)
        var wanted = MathHelper.ToDegrees(MathF.Atan2(to.Z, -to.X));

        // round the puddles, the landing marks, the rolling stones and the boss's fire
        if (!stage.doorOpenState)
        {
            wanted = sense.Choose(car, stage.playerComponent.getVelocity().Length(), wanted, stage.enemyManager!.listBossEnemys);
        }

        var delta = GameUtils.angleConvertPositiveNumber(wanted - stage.nowAngle);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        // a target inside the turning circle would be orbited for ever: run straight out first
        // (the last enemy of a stage turns at once to face us: meet it nose to nose instead)
        var lastOne = !stage.bossStage && stage.killCount >= stage.goalCount - 1;
        if (!lastOne && to.Length() < 4f && Math.Abs(delta) > 100f && !stage.doorOpenState)
        {
            key.Hold(null);
            return true;
        }

        key.Hold(delta > 4f ? Keys.Right : delta < -4f ? Keys.Left : null);

        return true;
    }

    public void Release() => key.Hold(null);

    /// <summary>
    /// The enemy to take on next: the closest one, counting a car that is charging at us as
    /// nearer than it is, since meeting it nose first is the only way not to be hurt by it.
    /// </summary>
    private static Enemy? Nearest(Vector3 car)
    {
        Enemy? best = null;
        var bestScore = float.MaxValue;
        foreach (var enemy in GameObject.FindObjectsOfType<Enemy>())
        {
            if (!enemy.isLife())
            {
                continue;
            }

            var p = enemy.Transform.Position;
            var to = car - p;
            var d = to.Length();
            var a = MathHelper.ToRadians(enemy.getModelAngle());
            var heading = new Vector3(-MathF.Cos(a), 0f, MathF.Sin(a));
            var facing = d > 0.01f ? Vector3.Dot(heading, to / d) : 0f;
            var score = d - (facing > 0.7f ? 8f * facing : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = enemy;
            }
        }

        return best;
    }

    /// <summary>
    /// Where to point the nose: where the enemy will be when we meet it, not where it is, or a
    /// sliding car is met side on or missed.
    /// </summary>
    private static Vector3 Lead(Enemy enemy, Vector3 car)
    {
        var p = enemy.Transform.Position;
        var d = Vector3.Distance(p, car);
        var t = Math.Min(0.4f, d / 18f);
        return p + (enemy.getVelocity() * t);
    }

    /// <summary>Where to head for a goal: the aim itself while the way to the goal is open, else a spot on the way round.</summary>
    private Vector3 Around(Vector3 car, Vector3 goal, Vector3 aim)
    {
        if (Clear(car, goal))
        {
            detour = null;
            return aim;
        }

        if (detour is not { } way || Vector3.Distance(way, car) < 2f || !Clear(car, way))
        {
            detour = Detour(car, goal);
        }

        return detour ?? aim;
    }

    /// <summary>Whether a car's width of road between two points is free of everything but cars.</summary>
    private static bool Clear(Vector3 from, Vector3 to)
    {
        var along = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        if (along.LengthSquared() < 0.0001f)
        {
            return true;
        }

        var side = Vector3.Normalize(new Vector3(-along.Z, 0f, along.X));
        foreach (var offset in new[] { -0.5f, 0f, 0.5f })
        {
            if (!ClearLine(from + (side * offset), along))
            {
                return false;
            }
        }

        return true;
    }

    private static bool ClearLine(Vector3 from, Vector3 along)
    {
        // a ray that starts inside a body does not see it, so our own car is no hindrance
        var left = along.Length();
        var dir = along / left;
        var at = new Vector3(from.X, 0.6f, from.Z);
        for (var i = 0; i < 8 && left > 0f; i++)
        {
            if (!Physics.Raycast(new Ray(at, dir), out var hit, left, includeTriggers: false))
            {
                return true;
            }

            if (hit.Collider.GameObject.Tag is not ("Car" or "DieObject"))
            {
                return false;
            }

            // look on past the car in the way
            at = hit.Point + (dir * 3f);
            left -= hit.Distance + 3f;
        }

        return true;
    }

    /// <summary>The spot with an open line both from the car and to the enemy that makes the shortest way round.</summary>
    private static Vector3? Detour(Vector3 car, Vector3 enemy)
    {
        Vector3? best = null;
        var bestWay = float.MaxValue;
        foreach (var radius in new[] { 6f, 11f, 17f, 24f })
        {
            for (var i = 0; i < 16; i++)
            {
                var a = MathHelper.TwoPi * i / 16f;
                var spot = car + (new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius);
                if (Math.Abs(spot.X) > ArenaBounds.HalfWidth - 2f || Math.Abs(spot.Z) > ArenaBounds.HalfLength - 2f || !Clear(car, spot) || !Clear(spot, enemy))
                {
                    continue;
                }

                var way = radius + Vector3.Distance(spot, enemy);
                if (way < bestWay)
                {
                    bestWay = way;
                    best = spot;
                }
            }
        }

        return best;
    }

    private static Vector3? NearestOil(Vector3 car)
    {
        Vector3? best = null;
        var bestDistance = 20f * 20f;
        foreach (var can in HealManager.Instance?.listActiveOils ?? new())
        {
            var d = Vector3.DistanceSquared(can.Transform.Position, car);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = can.Transform.Position;
            }
        }

        return best;
    }

}
