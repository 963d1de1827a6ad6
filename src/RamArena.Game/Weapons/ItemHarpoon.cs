using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;

namespace RamArena.Game.Weapons;

/// <summary>The harpoon: volleys of heavy spears at the first car in its zone, ready the moment it is mounted.</summary>
public sealed class ItemHarpoon : BaseItem
{
    public const float ZONE_RADIUS = 3.5f;
    public const float SIDE_SPACING = 0.5f;
    public const float VOLLEY_STEP = 1.7f;

    private static readonly Vector3[] Muzzles =
    {
        new(0.0128f, 0.0065f, 0f), new(0.01381f, 0.0065f, 0.0005f), new(0.01464f, 0.00521f, 0.00026f), new(0.00903f, 0.00643f, 0.00045f),
    };

    public float timer;
    public CrashObject? crashObject;
    public GameObject? startPointObject;
    public ParticleManager? particleManager;
    public float outTime = 3f;
    public bool piercing;
    public int fireCount = 1;
    public int bulletCount = 1;
    public bool sideShot;
    public ItemRank rank;

    private BaseCar? car;

    /// <summary>Harpoons launched so far.</summary>
    public int launchCount { get; private set; }

    public override void initItem(GameObject? itemobj, ItemData item, CarType carType, CarDirectionType direction)
    {
        setItemState(ItemState.ITEM_HARPOON);
        base.initItem(itemobj, item, carType, direction);
        car = GameObject.GetComponentInParent<BaseCar>();
        particleManager = ParticleManager.Instance;
        crashObject?.initObject(carType, direction, ZONE_RADIUS);
        rank = item.getItemRank();
        if (startPointObject != null)
        {
            WeaponParts.mount(startPointObject.Transform, itemobj, Muzzles[WeaponParts.rankIndex(item)], Vector3.Zero, 1f);
        }

        timer = item.getFireSpeed();
    }

    public override void removeItem()
    {
        if (startPointObject != null)
        {
            GameObject.Destroy(startPointObject);
            startPointObject = null;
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

        var muzzle = muzzlePosition();
        var target = cars[0].Transform.Position;
        var direction = Vector3.Normalize(new Vector3(target.X, 0.406f, target.Z) - muzzle);
        fire(direction);
        if (sideShot)
        {
            var h = GameUtils.Vector3ToDegree(direction) + 90f;
            fire(sideways(h + 45f, direction.Y));
            fire(sideways(h - 45f, direction.Y));
        }

        soundManager?.playSound("harpoon_fire");
    }

    /// <summary>
    /// One shot: fireCount volleys one behind the other, each a line of bulletCount harpoons
    /// across the aim with the first on the muzzle and the rest alternating outwards.
    /// </summary>
    public void fire(Vector3 direction)
    {
        var p = muzzlePosition();
        var a = GameUtils.Vector3ToDegree(direction);
        var left = GameUtils.DegreeToVector3(a + 180f);
        var right = GameUtils.DegreeToVector3(a);
        for (var volley = 0; volley < fireCount; volley++)
        {
            var w = 0f;
            for (var j = 0; j < bulletCount; j++)
            {
                if (j % 2 == 1)
                {
                    w += SIDE_SPACING;
                }

                var start = p + ((j % 2 == 1 ? left : right) * w);
                particleManager?.fireHarpoon(start, direction, power, rank, car, outTime, piercing);
                launchCount++;
            }

            p += direction * VOLLEY_STEP;
        }
    }

    public void addOutTime(float percent) => outTime += percent / 100f * outTime;

    public void addBulletCount() => bulletCount++;

    public void addFireCount() => fireCount++;

    public void onPiercing() => piercing = true;

    public void onSideShot() => sideShot = true;

    private Vector3 muzzlePosition() => startPointObject?.Transform.Position ?? Transform.Position;

    private static Vector3 sideways(float degrees, float y)
    {
        var d = GameUtils.DegreeToVector3(degrees);
        return new Vector3(d.X, y, d.Z);
    }
}
