using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Weapons;

/// <summary>
/// The hammer: swings down on schedule whether or not anyone is in reach, stuns what it hits and
/// runs its callbacks after every blow. A cycle is fire speed plus 0.8 s.
/// </summary>
public sealed class ItemHemer : BaseItem
{
    public const float ZONE_RADIUS = 2f;
    public const float DOWN_SECONDS = 0.3f;
    public const float UP_SECONDS = 0.5f;
    public const float STUN_SECONDS = 0.7f;

    public float timer;
    public CrashObject? crashObject;
    public ParticleManager? particleManager;
    public bool actionState;
    public Vector3 startRotation;

    // the swing is stepped here rather than tweened: nothing is made per blow
    private float swingTime;

    /// <summary>Blows struck so far, hit or miss.</summary>
    public int swingCount { get; private set; }

    /// <summary>Cars struck so far.</summary>
    public int hitCount { get; private set; }

    public override void initItem(GameObject? itemobj, ItemData item, CarType carType, CarDirectionType direction)
    {
        setItemState(ItemState.ITEM_HAMMER);
        base.initItem(itemobj, item, carType, direction);
        particleManager = ParticleManager.Instance;
        crashObject?.initObject(carType, direction, ZONE_RADIUS);
        timer = item.getFireSpeed();
        startRotation = itemobj?.Transform.LocalEulerAngles ?? Vector3.Zero;
        actionState = false;
    }

    public override void removeItem()
    {
        if (itemObject != null)
        {
            itemObject.Transform.LocalRotation = Rotations.Euler(startRotation);
        }
    }

    public override void updateItem()
    {
        crashObject?.updateCrashObject();
        var dt = Time.DeltaTime;
        timer += dt;
        if (actionState)
        {
            swing(dt);
        }
        else if (timer >= fireSpeed)
        {
            actionState = true;
            swingTime = 0f;
        }
    }

    /// <summary>The blow: damage and a stun to every car of another team in reach, then the callbacks.</summary>
    public void damageHemer()
    {
        swingCount++;
        var hit = false;
        var cars = crashObject?.getInCars();
        for (var i = 0; cars != null && i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.getTeamIndex() == myTeamIndex)
            {
                continue;
            }

            car.activeDamage(Cars.CrashDirection.CRASH_NONE, power, false);
            car.activeStun(STUN_SECONDS);
            particleManager?.hammerHit(car.getObjectCenterPosition());
            hit = true;
            hitCount++;
        }

        if (hit)
        {
            soundManager?.playSound("hammer");
        }

        runCallbacks();
    }

    private void swing(float dt)
    {
        var before = swingTime;
        swingTime += dt;
        var down = startRotation + new Vector3(0f, 0f, -90f);
        Vector3 pose;
        if (swingTime < DOWN_SECONDS)
        {
            pose = Vector3.Lerp(startRotation, down, EaseCurves.Evaluate(Ease.InExpo, swingTime / DOWN_SECONDS));
        }
        else
        {
            if (before < DOWN_SECONDS)
            {
                damageHemer();
            }

            var back = System.MathF.Min(1f, (swingTime - DOWN_SECONDS) / UP_SECONDS);
            pose = Vector3.Lerp(down, startRotation, EaseCurves.Evaluate(Ease.OutQuad, back));
            if (back >= 1f)
            {
                actionState = false;
                timer = 0f;
            }
        }

        if (itemObject != null)
        {
            itemObject.Transform.LocalRotation = Rotations.Euler(pose);
        }
    }
}
