using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Bosses;

/// <summary>The dump truck: chases and holds, and drops a burning puddle out of its tail every second.</summary>
public sealed class EnemyBossDrop : EnemyBoss
{
    public const float DROP_SECONDS = 1f;

    public Transform? dropStartPosition;

    protected override BossType bossType => BossType.BOSS_DROP;

    protected override CarType bossCarType => CarType.TYPE_BIG;

    protected override void initBoss() => drawPhases(4f, 6f, 3f, 4.5f);

    public override void enemyUpdate()
    {
        chaseAndHold();
        cycleTime += Time.FixedDeltaTime;
        if (cycleTime >= DROP_SECONDS)
        {
            cycleTime -= DROP_SECONDS;
            ParticleManager.Instance?.fireBossDump((dropStartPosition ?? Transform).Position with { Y = 0f }, bossPower, teamIndex);
            SoundManager.Instance?.playSound("bossDrop");
        }
    }

    public override void onContact(Collision collision)
    {
        base.onContact(collision);

        // a bump ends a hold at once: the truck turns back to the chase on the next step
        if (angleLockState)
        {
            checkTime = 0f;
        }
    }
}
