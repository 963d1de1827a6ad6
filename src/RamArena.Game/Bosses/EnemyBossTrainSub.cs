using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Bosses;

/// <summary>One half of a split train, the engine or the carriage, each a boss of its own that the stage must destroy.</summary>
public sealed class EnemyBossTrainSub : EnemyBoss
{
    public BossType BossType = BossType.BOSS_TRAIN_FRONT;

    protected override BossType bossType => BossType;

    protected override CarType bossCarType => CarType.TYPE_SMALL;

    protected override int bossHP => BossBalance.getBossTypeByHP(BossType.BOSS_TRAIN) / 2;

    protected override int tablePower => BossBalance.getBossTypeByPower(BossType.BOSS_TRAIN);

    protected override void initBoss() => drawPhases(4f, 6f, 0.5f, 1.5f);

    public override void enemyUpdate() => chaseAndHold();

    public override int getDamange(CrashDirection crash) => powerDamage(crash);
}
