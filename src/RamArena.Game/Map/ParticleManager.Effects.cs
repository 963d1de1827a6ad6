using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

public sealed partial class ParticleManager
{
    public const float EFFECT_HOLD = 1f;
    public const float THUNDER_HOLD = 2f;

    /// <summary>Sparks where two cars touch; the big one for a hard ram.</summary>
    public void playCrashParticle(Vector3 pos, bool big)
    {
        if (crashPools == null || bigCrashPools == null)
        {
            return;
        }

        play(big ? bigCrashPools : crashPools, pos, 1f, stopRunning: true, EFFECT_HOLD);
    }

    public void playAbilityBomb(Vector3 pos) => play(abilityBombPools, pos, 1f, stopRunning: false, EFFECT_HOLD);

    /// <summary>The end of a shot: stones crumble, bullets pop; thorns and fire stones just vanish.</summary>
    public void fireEnd(Vector3 pos, BulletSprite imageType)
    {
        if (bulletGunEndedPools == null || bulletStoneEndedPools == null)
        {
            return;
        }

        var pool = imageType switch
        {
            BulletSprite.STONE_BULLET => bulletStoneEndedPools,
            BulletSprite.NORMAL_BULLET => bulletGunEndedPools,
            _ => null,
        };
        play(pool, pos, 1f, stopRunning: true, EFFECT_HOLD);
    }

    // the hammer's head lands ahead of and above its pivot
    public void hammerHit(Vector3 startPos) => play(hammerHitPools, startPos + new Vector3(0f, 2f, -2f), 5f, stopRunning: true, EFFECT_HOLD);

    public void playMineParticle(Vector3 startPos) => play(mineBoomPools, startPos, 1f, stopRunning: true, EFFECT_HOLD);

    public void playThunderParticle(Vector3 startPos) => play(thunderPools, startPos, 5f, stopRunning: true, THUNDER_HOLD);

    public void playCarDieBoom(Vector3 pos) => play(carDieBoomPools, pos, 3f, stopRunning: true, EFFECT_HOLD);

    /// <summary>Shows a boss's single effect at the position; it is left shown.</summary>
    public void playBossParticle(BossParticleType type, Vector3 pos)
    {
        var effect = type switch
        {
            BossParticleType.BOSS_PARTICLE_TRAIN => trainParticle,
            BossParticleType.BOSS_PARTICLE_BUMBER => bumberParticle,
            BossParticleType.BOSS_PARTICLE_HELICOPTER => helicopterParticle,
            BossParticleType.BOSS_PARTICLE_TANK_ATTACK => tankAttack,
            BossParticleType.BOSS_PARTICLE_TANK_HIT => tankHit,
            _ => null,
        };
        if (effect == null || !effect.IsAlive)
        {
            return;
        }

        effect.Transform.Position = pos;
        if (!effect.GameObject.ActiveSelf)
        {
            effect.GameObject.SetActive(true);
        }

        // a boss repeats its effect often, so each play starts from a clean burst
        effect.stopEffect();
        effect.playEffect();
    }

    private static void play(ObjectPoolData<EffectObject>? pool, Vector3 pos, float scale, bool stopRunning, float hold)
    {
        if (pool == null)
        {
            return;
        }

        var effect = pool.getObject();
        if (effect.GameObject.ActiveSelf)
        {
            effect.stopAnimations();
            if (stopRunning)
            {
                effect.stopEffect();
            }
        }
        else
        {
            effect.GameObject.SetActive(true);

            // what a hidden effect left mid-flight must not reappear with the new one
            effect.stopEffect();
        }

        effect.Transform.LocalScale = new Vector3(scale);
        effect.Transform.Position = pos;
        effect.playEffect();
        effect.hideAfter(hold);
    }
}
