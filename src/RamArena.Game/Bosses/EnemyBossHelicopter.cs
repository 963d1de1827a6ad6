using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Bosses;

/// <summary>
/// The helicopter: chases the player, and every few seconds hops four times on the spot, firing a
/// ring of four shots at each landing, the rings turned by 45° in turn.
/// </summary>
public sealed class EnemyBossHelicopter : EnemyBoss
{
    public const float BOX_CENTRE_X = 2f;
    public const float FIRE_SECONDS = 4f;
    public const float JUMP_HEIGHT = 5f;
    public const float JUMP_SECONDS = 0.5f;
    public const int JUMP_COUNT = 4;

    public Transform? helicopterHead;
    public bool fireState;

    private float nextFire;
    private int jumpsLeft;
    private float jumpTime;

    protected override BossType bossType => BossType.BOSS_HELICOPTER;

    protected override CarType bossCarType => CarType.TYPE_MIDDLE;

    protected override void initBoss()
    {
        if (boxCollider != null)
        {
            boxCollider.Center = boxCollider.Center with { X = BOX_CENTRE_X };
        }

        if (helicopterHead != null)
        {
            helicopterHead.DOKill();
            helicopterHead.DOLocalRotate(new Vector3(0f, -180f, 0f), 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.Flash).SetLoops(-1, LoopType.Incremental);
        }

        fireState = false;
        jumpsLeft = 0;
        nextFire = Dice.Range(3f, 5f);
    }

    public override void enemyUpdate()
    {
        var dt = Time.FixedDeltaTime;
        cycleTime += dt;
        if (jumpsLeft > 0)
        {
            stepJump(dt);
        }

        if (!fireState)
        {
            if (cycleTime >= nextFire)
            {
                fireState = true;
                cycleTime = 0f;
                helicopterJump();
                return;
            }

            aimAtPlayer();
            updateControl(1f, nowAngle);
            return;
        }

        // no control step while firing: it keeps whatever speed it had
        if (cycleTime >= FIRE_SECONDS)
        {
            fireState = false;
            cycleTime = 0f;
            nextFire = Dice.Range(3f, 5f);
        }
    }

    /// <summary>Starts the series of four hops.</summary>
    public void helicopterJump()
    {
        jumpsLeft = JUMP_COUNT;
        jumpTime = 0f;
        SoundManager.Instance?.playSound("bossHellicopterJump");
    }

    // the body hops, the physics root stays on the ground: the hop is for the eye
    private void stepJump(float dt)
    {
        jumpTime += dt;
        var t = MathHelper.Clamp(jumpTime / JUMP_SECONDS, 0f, 1f);
        setHop(4f * JUMP_HEIGHT * t * (1f - t));
        if (t < 1f)
        {
            return;
        }

        var ring = JUMP_COUNT - jumpsLeft;
        fireHelicopter(ring % 2 == 1);
        jumpsLeft--;
        jumpTime = 0f;
        if (jumpsLeft > 0)
        {
            SoundManager.Instance?.playSound("bossHellicopterJump");
        }
    }

    private void setHop(float height)
    {
        if (modelObject != null)
        {
            var p = modelObject.Transform.LocalPosition;
            modelObject.Transform.LocalPosition = p with { Y = height };
        }
    }

    /// <summary>Four shots out of a point ahead of the rotor, along the axes or turned by 45°.</summary>
    public void fireHelicopter(bool rotate)
    {
        var here = Transform.Position;
        var rotor = helicopterHead?.Position ?? here;
        var c = here + (5f * BossAim.flat(rotor - here, Transform));
        var b = rotate ? 45f : 0f;
        var particles = ParticleManager.Instance;
        for (var i = 0; i < 4; i++)
        {
            var d = GameUtils.DegreeToVector3(b + (90f * i));
            particles?.fireBoss(BossType.BOSS_HELICOPTER, new Vector3(c.X, 0.5f, c.Z) + (3f * d), d, bossPower, this);
        }
    }
}
