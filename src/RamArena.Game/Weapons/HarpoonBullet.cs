using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Weapons;

/// <summary>A harpoon: a heavy spear that sticks in the first car it hits until its lifetime ends.</summary>
public sealed class HarpoonBullet : PooledShot
{
    private const float SPEED = 1000f;

    // one key per rank, built once: a key made per launch would be garbage per launch
    private static readonly string[] MeshKeys =
    {
        ItemUtils.getHarpoonBulletPath(ItemRank.RANK_NORMAL), ItemUtils.getHarpoonBulletPath(ItemRank.RANK_UNIQUE),
        ItemUtils.getHarpoonBulletPath(ItemRank.RANK_EPIC), ItemUtils.getHarpoonBulletPath(ItemRank.RANK_LEGENDARY),
    };

    public MeshObject? meshObject;
    public BoxCollider? bulletCollider;
    public Transform? baseParent;

    private int meshRank = -1;

    /// <summary>True once it hit a car and rides along in it.</summary>
    public bool isStuck { get; private set; }

    protected override void Awake()
    {
        bulletCollider ??= GetComponent<BoxCollider>();
        base.Awake();
    }

    public void initBullet(BaseCar? myObject, int d, ItemRank rank, bool pier)
    {
        if (baseParent == null)
        {
            baseParent = Transform.Parent;
        }
        else if (Transform.Parent != baseParent)
        {
            Transform.SetParent(baseParent, true);
        }

        GameObject.Layer = GameLayers.SHOT;
        damage = d;
        myCar = myObject;
        var r = System.Math.Clamp((int)rank, 0, MeshKeys.Length - 1);
        if (meshObject != null && r != meshRank)
        {
            meshRank = r;
            meshObject.initObject(MeshKeys[r]);
            meshObject.setOutlineSize(5f);
        }

        piercing = pier;
        isStuck = false;
    }

    public void fire(Vector3 direction)
    {
        var a = GameUtils.Vector3ToDegree(direction);

        // the spear's point is its +x
        Transform.Rotation = Rotations.Euler(0f, a - 90f, 0f);
        if (rigidBody != null)
        {
            rigidBody.IsKinematic = false;
            rigidBody.Velocity = direction * SPEED * SHOT_STEP;
        }
    }

    /// <summary>Back under the pool.</summary>
    public void removeBullet()
    {
        if (baseParent != null && Transform.Parent != baseParent)
        {
            Transform.SetParent(baseParent, true);
        }

        isStuck = false;
        rest();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isFlying || isStuck || other.IsTrigger || otherCar(other) is not { } car)
        {
            return;
        }

        if (car.getTeamIndex() != ownerTeam)
        {
            // the side it strikes decides whose shield takes it, and a player's nose takes nothing
            car.activeDamage(car.getCrashDirection(Transform.Position), damage, false);
            hitCount++;
        }

        if (!piercing)
        {
            stick(car);
        }
    }

    protected override void timeOut(bool endEffect)
    {
        if (endEffect)
        {
            ParticleManager.Instance?.fireEnd(Transform.Position, BulletSprite.NORMAL_BULLET);
        }

        removeBullet();
    }

    // riding in the car: no more hits, and the body follows its new parent instead of flying
    private void stick(BaseCar car)
    {
        isStuck = true;

        // the layer first: turning kinematic drops the body's touches, and the new layer keeps
        // the solver from testing this harpoon against the car it rides in every step
        GameObject.Layer = GameLayers.STUCK;
        if (rigidBody != null)
        {
            rigidBody.Velocity = Vector3.Zero;
            rigidBody.IsKinematic = true;
        }

        Transform.SetParent(car.Transform, true);
    }
}
