using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Bosses;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Stage;
using RamArena.Game.Tests.Stage;

namespace RamArena.Game.Tests.Bosses;

/// <summary>
/// Fights a boss with the arrow keys as a player who has met it before: rams it nose first,
/// swings wide of puddles and landing marks, steps out of the line of fire while the gun or the
/// rotor is busy, and comes at the carrier from the front, away from its launcher.
/// </summary>
internal sealed class BossDriver
{
    private readonly HeadlessHost host;
    private readonly HeldKey key;
    private Enemy? shoved;
    private int shovedHP;
    private float shoveTimer;
    private Vector3 lastCheck;
    private float checkTimer;
    private float unstick;
    private float retreat;
    private readonly HazardSense sense = new();

    public BossDriver(HeadlessHost host)
    {
        this.host = host;
        key = new HeldKey(host);
    }

    public void Drive(GameScene stage)
    {
        if (!stage.gameStart)
        {
            key.Hold(Keys.Right);
            return;
        }

        var car = stage.playerObject!.Transform.Position;
        checkTimer += host.FrameTime;
        if (checkTimer >= 1.5f)
        {
            if (Vector3.Distance(car, lastCheck) < 1f)
            {
                unstick = 1f;
            }

            lastCheck = car;
            checkTimer = 0f;
        }

        if (unstick > 0f)
        {
            unstick -= host.FrameTime;
            key.Hold(Keys.Right);
            return;
        }

        var boss = Nearest(stage, car);
        if (boss == null)
        {
            key.Hold(null);
            return;
        }

        var p = boss.Transform.Position;
        var nose = GameUtils.DegreeToVector3(boss.getModelAngle());
        Vector3 target;
        var tankFiring = (boss as EnemyBossTank)?.fireState == true;
        var rotorFiring = (boss as EnemyBossHelicopter)?.fireState == true;
        if (rotorFiring)
        {
            // the rings fly along the axes and the diagonals: wait between two of them, well out
            var head = (boss as EnemyBossHelicopter)!.helicopterHead;
            var c = p + (5f * BossAim.flat((head?.Position ?? p) - p, boss.Transform));
            var from = car - c;
            var bearing = MathHelper.ToDegrees(MathF.Atan2(from.Z, -from.X));
            var gap = (MathF.Round((bearing - 22.5f) / 45f) * 45f) + 22.5f;
            target = c + (GameUtils.DegreeToVector3(gap) * 14f);
        }
        else if (tankFiring)
        {
            // out of the line of fire: across it, not along it
            var across = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(car - p + new Vector3(0.01f, 0f, 0f)));
            target = car + (across * 8f);
        }
        else if (boss is EnemyBossCarry || boss is EnemyBossDrop)
        {
            // the stream and the puddles come out of the back: meet the cab, and from behind
            // swing wide round the side that the car is on rather than cross the tail
            var rel = car - p;
            var side = Vector3.Cross(Vector3.UnitY, nose);
            var ahead = Vector3.Dot(rel, nose);
            target = ahead > 2f ? p + (nose * 2.5f) : p + (nose * 8f) + (side * (Vector3.Dot(rel, side) >= 0f ? 7f : -7f));

            // the carrier never turns for us: cut it off where it is heading and meet it there
            if (ahead <= 2f && boss is EnemyBossCarry carry && Vector3.Distance(car, carry.targetRandomPosition) > 4f)
            {
                target = carry.targetRandomPosition;
            }
        }
        else
        {
            target = p + (boss.getVelocity() * Math.Min(0.4f, Vector3.Distance(p, car) / 18f));
        }

        // shoving nose to nose hurts once: swing out and come again. The boxes touch, not the
        // origins: a truck's tail and a car's tail are two car lengths apart when their noses meet
        if (NoseToNose(boss, nose, stage.playerComponent!))
        {
            if (boss != shoved || boss.getNowHP() != shovedHP)
            {
                shoved = boss;
                shovedHP = boss.getNowHP();
                shoveTimer = 0f;
            }

            shoveTimer += host.FrameTime;
            // the bumper's blade punishes a turned side: keep the nose on it instead
            if (shoveTimer > 0.8f && boss is not EnemyBossBumber)
            {
                retreat = 0.8f;
                shoveTimer = 0f;
            }
        }

        // after a shove: away from the boss for a moment, then round again
        if (retreat > 0f)
        {
            retreat -= host.FrameTime;
            target = car + (Vector3.Normalize(car - p + new Vector3(0.01f, 0f, 0f)) * 10f);
        }

        target = ArenaBounds.keepInside(target, 4f);
        var to = target - car;
        var wanted = MathHelper.ToDegrees(MathF.Atan2(to.Z, -to.X));
        wanted = sense.Choose(car, stage.playerComponent!.getVelocity().Length(), wanted, stage.enemyManager!.listBossEnemys);
        var delta = GameUtils.angleConvertPositiveNumber(wanted - stage.nowAngle);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        key.Hold(delta > 4f ? Keys.Right : delta < -4f ? Keys.Left : null);
    }

    public void Release() => key.Hold(null);

    // the two boxes touch and the boss faces the car; a car that rams a side in passing is not
    // shoving
    private static bool NoseToNose(Enemy boss, Vector3 bossNose, BaseCar car)
    {
        if (!Touching(boss, car))
        {
            return false;
        }

        var between = car.getObjectCenterPosition() - boss.getObjectCenterPosition();
        between.Y = 0f;
        if (between.LengthSquared() < 1e-4f)
        {
            return true;
        }

        between.Normalize();
        return Vector3.Dot(bossNose, between) > 0.3f;
    }

    private static bool Touching(BaseCar a, BaseCar b)
    {
        if (a.boxCollider is not { } boxA || b.boxCollider is not { } boxB)
        {
            return Vector3.Distance(a.Transform.Position, b.Transform.Position) < 3f;
        }

        var near = boxA.Bounds;
        near.Min -= new Vector3(0.3f);
        near.Max += new Vector3(0.3f);
        return near.Intersects(boxB.Bounds);
    }

    private static Enemy? Nearest(GameScene stage, Vector3 car)
    {
        Enemy? best = null;
        foreach (var boss in stage.enemyManager!.listBossEnemys)
        {
            if (boss.isLife() && boss.GameObject.ActiveSelf && (best == null || Vector3.Distance(boss.Transform.Position, car) < Vector3.Distance(best.Transform.Position, car)))
            {
                best = boss;
            }
        }

        return best;
    }
}
