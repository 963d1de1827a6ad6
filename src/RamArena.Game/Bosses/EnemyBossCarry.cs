using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Bosses;

/// <summary>The carrier: wanders between random points of the arena, never minding the player, and throws spinning shots outward twice a second.</summary>
public sealed class EnemyBossCarry : EnemyBoss
{
    public const float THROW_SECONDS = 0.5f;
    public const float WANDER_RADIUS = 31f;
    public const float ARRIVE_DISTANCE = 5f;

    public Vector3 targetRandomPosition;
    public Transform? fireStartPosition;

    protected override BossType bossType => BossType.BOSS_CARRY;

    protected override CarType bossCarType => CarType.TYPE_BIG;

    protected override void initBoss() => targetRandomPosition = drawWanderTarget();

    /// <summary>A point within 31 of the arena's centre.</summary>
    public static Vector3 drawWanderTarget() => GameUtils.DegreeToVector3(Dice.Range(0f, 360f)) * Dice.Range(0f, WANDER_RADIUS);

    public override void enemyUpdate()
    {
        var here = Transform.Position;
        var d = targetRandomPosition - here;
        nowAngle = GameUtils.Vector2ToDegree(d.X, d.Z) + 90f;
        d.Y = 0f;
        if (d.Length() < ARRIVE_DISTANCE)
        {
            targetRandomPosition = drawWanderTarget();
        }

        updateControl(1f, nowAngle);

        cycleTime += Time.FixedDeltaTime;
        if (cycleTime >= THROW_SECONDS)
        {
            cycleTime -= THROW_SECONDS;
            throwShot();
        }
    }

    /// <summary>One spinning shot from the launcher, away from the carrier's middle.</summary>
    public void throwShot()
    {
        var from = fireStartPosition?.Position ?? Transform.Position;
        var centre = getObjectCenterPosition();
        ParticleManager.Instance?.fireBoss(BossType.BOSS_CARRY, from, BossAim.flat(from - centre, Transform), bossPower, this);
        SoundManager.Instance?.playSound("bossCarryFire");
    }

    public override void onContact(Collision collision)
    {
        base.onContact(collision);

        // a ram never stops the carrier
        controlStopTime = 0f;
    }
}
