using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.Tests.Stage;

/// <summary>
/// Plays a stage with the arrow keys as a player would: aims the car at the nearest enemy to ram
/// it head-on, and drives through the door once it opens.
/// </summary>
internal sealed class ScriptedDriver
{
    private readonly HeadlessHost host;
    private Keys? held;
    private Vector3 lastCheck;
    private float checkTimer;
    private float unstickTimer;

    public ScriptedDriver(HeadlessHost host) => this.host = host;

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
            Hold(Keys.Right);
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

        if (unstickTimer > 0f)
        {
            unstickTimer -= host.FrameTime;
            Hold(Keys.Right);
            return true;
        }

        Vector3 target;
        if (stage.doorOpenState)
        {
            // line up in the lane first, then go through
            target = Math.Abs(car.X) > 2f && car.Z < 26f ? new Vector3(0, 0, 24) : new Vector3(0, 0, 40);
        }
        else
        {
            var enemy = Nearest(stage, car);
            target = enemy ?? Vector3.Zero;
        }

        var to = target - car;
        if (to.LengthSquared() < 0.01f)
        {
            Hold(null);
            return true;
        }

        // the heading of angle a is (-cos a, 0, sin a)
        var wanted = MathHelper.ToDegrees(MathF.Atan2(to.Z, -to.X));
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
            Hold(null);
            return true;
        }

        Hold(delta > 4f ? Keys.Right : delta < -4f ? Keys.Left : null);

        return true;
    }

    public void Release() => Hold(null);

    private static Vector3? Nearest(GameScene stage, Vector3 car)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in GameObject.FindObjectsOfType<Enemy>())
        {
            if (!enemy.isLife())
            {
                continue;
            }

            var p = enemy.Transform.Position;
            var d = Vector3.DistanceSquared(p, car);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }

        return best;
    }

    private void Hold(Keys? key)
    {
        if (held == key)
        {
            return;
        }

        if (held is { } old)
        {
            host.Key(old, false);
        }

        held = key;
        if (key is { } now)
        {
            host.Key(now, true);
        }
    }
}
