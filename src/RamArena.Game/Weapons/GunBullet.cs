using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Weapons;

/// <summary>
/// A gun or boss shot: a flat picture on a sensor box that flies straight. Ordinary shots meet
/// cars only; boss shots also end on walls.
/// </summary>
public sealed class GunBullet : PooledShot
{
    public GroundDecal? bulletSprite;
    public BoxCollider? boxCollider;
    public BulletSprite spriteType;
    public BossType type = BossType.BOSS_NONE;
    public gunColliderEnterCallback? callback;

    private Sprite? shownPicture;
    private bool spinning;
    private Vector3 spin;
    private float spinLeft;

    protected override void Awake()
    {
        boxCollider ??= GetComponent<BoxCollider>();
        base.Awake();
    }

    public void initBullet(BulletSprite imageType, Sprite? picture, BaseCar? myObject, int d, bool pier)
    {
        spriteType = imageType;
        type = BossType.BOSS_NONE;
        spinning = false;
        GameObject.Layer = GameLayers.SHOT;
        // a new picture resizes the box, which rebuilds its shape in the solver: only on a change
        if (picture != null && picture != shownPicture)
        {
            shownPicture = picture;
            var size = new Vector2(picture.Width * 0.01f, picture.Height * 0.01f);
            if (bulletSprite != null)
            {
                bulletSprite.Sprite = picture;
                bulletSprite.Size = size;
            }

            // flat on the road: the picture's length lies along the flight, its depth stands up
            if (boxCollider != null)
            {
                boxCollider.Size = new Vector3(size.X, 1.05f, size.Y);
                boxCollider.Center = new Vector3(0f, 0.23f, 0f);
            }
        }

        myCar = myObject;
        damage = d;
        piercing = pier;
    }

    public void setEndedCallback(gunColliderEnterCallback? ended) => callback = ended;

    /// <summary>Marks a boss shot: it also ends on walls and ends with the boss's own effect.</summary>
    public void onBossBullet(BossType boss)
    {
        type = boss;
        GameObject.Layer = GameLayers.BOSS_SHOT;
    }

    public void fire(Vector3 direction, float speed)
    {
        var a = GameUtils.Vector3ToDegree(direction);
        Transform.Rotation = Rotations.Euler(0f, a + 90f, 0f);
        if (bulletSprite != null)
        {
            bulletSprite.Rotation = a + 90f;
            bulletSprite.Height = Transform.Position.Y;
        }

        if (rigidBody != null)
        {
            rigidBody.Velocity = direction * speed * SHOT_STEP;
        }
    }

    /// <summary>A tumbling shot: a fresh random turn on each axis every second.</summary>
    public void randomRotate()
    {
        spinning = true;
        spinLeft = 0f;
    }

    public void outBullet()
    {
        if (!piercing)
        {
            spinning = false;
            rest();
        }
    }

    public void playParticle()
    {
        var pm = ParticleManager.Instance;
        var at = Transform.Position;
        switch (type)
        {
            case BossType.BOSS_HELICOPTER:
                pm?.playBossParticle(BossParticleType.BOSS_PARTICLE_TANK_HIT, at);
                break;
            case BossType.BOSS_TANK:
                pm?.playBossParticle(BossParticleType.BOSS_PARTICLE_TANK_HIT, at);
                SoundManager.Instance?.playSound("bossTankFireBreak");
                break;
            default:
                pm?.fireEnd(at, spriteType);
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isFlying || other.IsTrigger)
        {
            return;
        }

        if (other.CompareTag("Car"))
        {
            if (otherCar(other) is not { } car)
            {
                return;
            }

            if (car.getTeamIndex() != ownerTeam)
            {
                car.activeDamage(CrashDirection.CRASH_NONE, damage, false);
                hitCount++;
                callback?.Invoke(car);
            }

            endShot();
        }
        else if (type != BossType.BOSS_NONE && other.CompareTag("Untagged") && (myCar == null || other.GameObject.GetComponentInParent<BaseCar>() != myCar))
        {
            endShot();
        }
    }

    protected override void timeOut(bool endEffect)
    {
        if (endEffect)
        {
            playParticle();
        }

        spinning = false;
        rest();
    }

    protected override void onTick(float dt)
    {
        if (!spinning || look == null)
        {
            return;
        }

        spinLeft -= dt;
        if (spinLeft <= 0f)
        {
            spinLeft += 1f;
            spin = new Vector3(Dice.Range(-360f, 360f), Dice.Range(-360f, 360f), Dice.Range(-360f, 360f));
        }

        look.Transform.LocalRotation *= Rotations.Euler(spin * dt);
    }

    // the end effect goes where the shot was, before a resting shot leaves for its spot
    private void endShot()
    {
        playParticle();
        outBullet();
    }
}
