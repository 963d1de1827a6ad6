using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Bosses;

/// <summary>The bumper car: chases with a blade on its nose that cuts a head-on rammer and throws it back.</summary>
public sealed class EnemyBossBumber : EnemyBoss
{
    /// <summary>The extra push the blade gives a car it meets.</summary>
    public const float BLADE_PUSH = 70f;

    protected override BossType bossType => BossType.BOSS_BUMBER;

    protected override CarType bossCarType => CarType.TYPE_SMALL;

    protected override bool raiseHPBar => false;

    protected override void initBoss()
    {
        drawPhases(4f, 6f, 0.5f, 1.5f);

        // the blade works through the crash rules only: no weapon model is mounted for it
        var blade = new ItemData(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL);
        blade.fireSpeed = BLADE_PUSH;
        itemFront = blade;
    }

    public override void enemyUpdate() => chaseAndHold();

    public override void onContact(Collision collision)
    {
        base.onContact(collision);
        if (collision.Tag == "Car")
        {
            ParticleManager.Instance?.playBossParticle(BossParticleType.BOSS_PARTICLE_BUMBER, collision.Transform.Position);
        }
    }

    public override int getDamange(CrashDirection crash) => powerDamage(crash);
}
