using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Bosses;

/// <summary>The tank: runs the player down without pause, and every few seconds stops steering to fire a shell.</summary>
public sealed class EnemyBossTank : EnemyBoss
{
    public const float BOX_LENGTH = 4.47f;
    public const float BOX_CENTRE_X = 2.17f;

    /// <summary>From raising the gun to the shot, and from the shot to driving again.</summary>
    public const float AIM_SECONDS = 0.2f;
    public const float RECOIL_SECONDS = 0.6f;

    public Transform? firePosiiton;
    public bool fireState;

    // seconds until the next shot's aim starts, drawn afresh for every shot
    private float nextFire;
    private bool fired;

    protected override BossType bossType => BossType.BOSS_TANK;

    protected override CarType bossCarType => CarType.TYPE_MIDDLE;

    protected override void initBoss()
    {
        if (boxCollider != null)
        {
            var size = boxCollider.Size;
            boxCollider.Size = new Vector3(BOX_LENGTH, size.Y, size.Z);
            boxCollider.Center = boxCollider.Center with { X = BOX_CENTRE_X };
        }

        fireState = false;
        nextFire = Dice.Range(3f, 5f);
    }

    public override void enemyUpdate()
    {
        cycleTime += Time.FixedDeltaTime;
        if (!fireState)
        {
            if (cycleTime >= nextFire)
            {
                fireState = true;
                fired = false;
                cycleTime = 0f;
            }
            else
            {
                aimAtPlayer();
                updateControl(1f, nowAngle);
                return;
            }
        }

        // while firing it makes no control step at all, so it rolls on with the speed it had
        if (!fired && cycleTime >= AIM_SECONDS)
        {
            fired = true;
            tankFire();
        }

        if (cycleTime >= AIM_SECONDS + RECOIL_SECONDS)
        {
            fireState = false;
            cycleTime = 0f;
            nextFire = Dice.Range(3f, 5f);
        }
    }

    /// <summary>One shell out of the muzzle along the ground, the way the gun points.</summary>
    public void tankFire()
    {
        var muzzle = firePosiiton?.Position ?? Transform.Position;
        var particles = ParticleManager.Instance;
        particles?.playBossParticle(BossParticleType.BOSS_PARTICLE_TANK_ATTACK, muzzle);
        particles?.fireBoss(BossType.BOSS_TANK, muzzle, BossAim.flat(muzzle - Transform.Position, Transform), bossPower, this);
        if (modelObject != null)
        {
            // the body shakes, not the physics root, so the shake never fights the car's motion
            modelObject.Transform.DOShakePosition(0.5f, 0.5f, 20, 90f, false, true);
        }

        SoundManager.Instance?.playSound("bossTankFire");
    }
}
