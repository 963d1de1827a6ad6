using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.Bosses;

/// <summary>The train: chases as one, and below half its hit points comes apart into its engine and its carriage.</summary>
public sealed class EnemyBossTrain : EnemyBoss
{
    /// <summary>How far each half lands from where the train split.</summary>
    public const float HALF_OFFSET = 2.5f;

    private bool divided;

    protected override BossType bossType => BossType.BOSS_TRAIN;

    protected override CarType bossCarType => CarType.TYPE_SMALL;

    protected override void initBoss()
    {
        divided = false;
        drawPhases(4f, 6f, 0.5f, 1.5f);
    }

    public override void enemyUpdate()
    {
        chaseAndHold();
        if (!divided && nowHP > 0 && nowHP < 0.5f * maxHP)
        {
            onDivision();
        }
    }

    /// <summary>Hides the whole train and sets its two halves loose where it stood; no wreck, no kill.</summary>
    public void onDivision()
    {
        divided = true;
        var here = Transform.Position;
        GameObject.SetActive(false);
        ParticleManager.Instance?.playBossParticle(BossParticleType.BOSS_PARTICLE_TRAIN, here);
        var manager = EnemyManager.Instance;
        manager?.createBoss(BossType.BOSS_TRAIN_FRONT, worldCount, stageCount, playerObject, here + new Vector3(HALF_OFFSET, 0f, 0f));
        manager?.createBoss(BossType.BOSS_TRAIN_BACK, worldCount, stageCount, playerObject, here - new Vector3(HALF_OFFSET, 0f, 0f));
        SoundManager.Instance?.playSound("bossTrainBreak");
    }

    public override int getDamange(CrashDirection crash) => powerDamage(crash);
}
