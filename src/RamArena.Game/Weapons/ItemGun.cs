using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Weapons;

/// <summary>The gun: a spray of small shots into its zone, one every fire-speed seconds while a car is in it.</summary>
public sealed class ItemGun : BaseItem
{
    public const float ZONE_RADIUS = 3f;
    public const float SHOT_SPEED = 2000f;

    // the barrel tip of each rank's mesh, in the weapon object's space
    private static readonly Vector3[] Muzzles =
    {
        new(0.0377f, 0.0123f, 0f), new(0.0456f, 0.0142f, 0f), new(0.06346f, 0.01348f, 0f), new(0.06373f, 0.01179f, 0f),
    };

    public float timer;
    public CrashObject? crashObject;
    public ParticleSystem? fireParticle;
    public ParticleManager? particleManager;
    public bool targetting;
    public bool piercing;
    public float outTime = 0.2f;

    private BaseCar? car;

    /// <summary>Shots fired so far; a scoreboard for tests and the stage's figures.</summary>
    public int shotCount { get; private set; }

    public override void initItem(GameObject? itemobj, ItemData item, CarType carType, CarDirectionType direction)
    {
        setItemState(ItemState.ITEM_GUN);
        base.initItem(itemobj, item, carType, direction);
        car = GameObject.GetComponentInParent<BaseCar>();
        particleManager = ParticleManager.Instance;
        crashObject?.initObject(carType, direction, ZONE_RADIUS);
        if (fireParticle != null)
        {
            WeaponParts.mount(fireParticle.Transform, itemobj, Muzzles[WeaponParts.rankIndex(item)], Vector3.Zero, 0.6f);
        }
    }

    public override void removeItem()
    {
        if (fireParticle != null)
        {
            GameObject.Destroy(fireParticle.GameObject);
            fireParticle = null;
        }
    }

    public override void updateItem()
    {
        crashObject?.updateCrashObject();
        timer += Time.DeltaTime;
        if (timer < fireSpeed)
        {
            return;
        }

        timer = 0f;
        var cars = crashObject?.getInCars();
        if (cars == null || cars.Count == 0)
        {
            return;
        }

        var muzzle = fireParticle?.Transform.Position ?? Transform.Position;
        var target = targetting ? cars[0].Transform.Position : crashObject!.Transform.Position;
        var aim = GameUtils.Vector3ToDegree(Vector3.Normalize(target - muzzle));
        var spread = targetting ? 0f : Dice.Range(-30f, 30f);
        var direction = Vector3.Normalize(GameUtils.DegreeToVector3(aim + 90f + spread));
        fireParticle?.Emit(6);
        soundManager?.playSound("gun");
        particleManager?.fireBullet(BulletSprite.NORMAL_BULLET, muzzle, direction, power, car, SHOT_SPEED, outTime, piercing, null);
        shotCount++;
    }

    public void addOutTime(float percent) => outTime += percent / 100f * outTime;

    public void onTargetting() => targetting = true;

    public void onPiercing() => piercing = true;
}
