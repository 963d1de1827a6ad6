using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Cars;

/// <summary>
/// The stage's wrecks: a pool of 100 handed out in turn, each on the field for 30 s, and the
/// stage's kill handler called for every enemy's wreck. Also holds the pools of what wrecks drop:
/// 100 orbs and coins, 50 items and keys.
/// </summary>
public sealed class DieObjectManager : Singleton<DieObjectManager>
{
    public const int DIE_POOL_SIZE = 100;
    public const int DROP_SUB_POOL_SIZE = 100;
    public const int DROP_ITEM_POOL_SIZE = 50;

    /// <summary>The picture size of an orb and of a coin.</summary>
    public const float EXP_SIZE = 1f;
    public const float COIN_SIZE = 3f;

    /// <summary>How long a wreck stays on the field.</summary>
    public const float DIE_OBJECT_SECONDS = 30f;

    public Template? dieObjectData;
    public Template? dropSubObjectData;
    public Template? dropItemObjectData;
    public Sprite? dropEXPImage;
    public Sprite? dropCoinImage;
    public bool gravityState;
    public ObjectPoolData<DieObject>? dieObjectPool;
    public ObjectPoolData<DropSubObject>? dropSubObjectPool;
    public ObjectPoolData<DropItem>? dropItemPool;
    public List<DieObject> listActiveDieObjects = new();
    public CreateDieObjectDelegate? createDieCallback;
    public float soundPercent;

    // one timer per wreck: a wreck handed out again lives its own 30 s, not what was left of the old one's
    private readonly Dictionary<DieObject, Tween> removeTimers = new();

    public void initManager()
    {
        dieObjectData ??= AssetManager.Instance?.LoadObject(DriverTemplates.DIE_OBJECT_KEY);
        if (dieObjectData != null)
        {
            dieObjectPool = new ObjectPoolData<DieObject>(DIE_POOL_SIZE, dieObjectData, "DieObjects", false);
        }
        else
        {
            Debug.LogError("DieObjectManager has no wreck template.");
        }

        // a second set-up in one scene replaces the pickups instead of piling copies into it
        foreach (var holder in new[] { dropSubObjectPool?.holder, dropItemPool?.holder })
        {
            if (holder is { IsDestroyed: false })
            {
                GameObject.Destroy(holder);
            }
        }

        dropSubObjectData ??= Resources.LoadTemplate(PickupTemplates.DROP_SUB_KEY) ?? new Template(PickupTemplates.DROP_SUB_KEY, PickupTemplates.dropSubObject);
        dropItemObjectData ??= Resources.LoadTemplate(PickupTemplates.DROP_ITEM_KEY) ?? new Template(PickupTemplates.DROP_ITEM_KEY, PickupTemplates.dropItem);
        dropEXPImage ??= Resources.Load<Sprite>(PickupSprites.Orb);
        dropCoinImage ??= Resources.Load<Sprite>(PickupSprites.Coin);
        dropSubObjectPool = new ObjectPoolData<DropSubObject>(DROP_SUB_POOL_SIZE, dropSubObjectData, "DropSubObjects", false);
        dropItemPool = new ObjectPoolData<DropItem>(DROP_ITEM_POOL_SIZE, dropItemObjectData, "DropItemObjects", false);

        listActiveDieObjects.Clear();
        removeTimers.Clear();
        createDieCallback = null;
    }

    public void setCreateDieCallback(CreateDieObjectDelegate callback) => createDieCallback = callback;

    /// <summary>Leaves the wreck of a destroyed car; an enemy's (drop level not −1) also reports the kill.</summary>
    public DieObject? createDieObject(Transform targetTransform, Vector3 velocity, BoxCollider? boxCollder, BaseCar car, int dropLevel)
    {
        if (dieObjectPool == null || car.getCarData() is not { } data)
        {
            return null;
        }

        var wreck = dieObjectPool.getObject();
        wreck.GameObject.SetActive(true);
        wreck.initObject(
            data,
            car.getDirectionItem(CrashDirection.CRASH_FRONT),
            car.getDirectionItem(CrashDirection.CRASH_BACK),
            car.getDirectionItem(CrashDirection.CRASH_LEFT),
            car.getDirectionItem(CrashDirection.CRASH_RIGHT),
            dropLevel,
            targetTransform,
            velocity,
            boxCollder,
            car.getModelX());

        if (!listActiveDieObjects.Contains(wreck))
        {
            listActiveDieObjects.Add(wreck);
        }

        if (removeTimers.Remove(wreck, out var old))
        {
            old.Kill();
        }

        removeTimers[wreck] = Tweens.DelayedCall(DIE_OBJECT_SECONDS, () => removeDieObject(wreck), this);

        if (dropLevel != -1)
        {
            createDieCallback?.Invoke(targetTransform.Position);
        }

        return wreck;
    }

    public void removeDieObject(DieObject dieObject)
    {
        if (removeTimers.Remove(dieObject, out var timer))
        {
            timer.Kill();
        }

        dieObject.GameObject.SetActive(false);
        listActiveDieObjects.Remove(dieObject);
    }

    /// <summary>Wrecks beyond the distance from pos fall off the field.</summary>
    public void updateGravity(float distance, Vector3 pos)
    {
        foreach (var wreck in listActiveDieObjects)
        {
            if (Vector3.Distance(wreck.Transform.Position, pos) > distance)
            {
                wreck.dropOff();
            }
        }
    }

    /// <summary>count experience orbs bursting out at position.</summary>
    public void createEXPs(int count, Vector3 position)
    {
        for (var i = 0; i < count; i++)
        {
            dropSubObjectPool?.getObject().startSubItem(dropEXPImage, position, EXP_SIZE);
        }
    }

    /// <summary>One coin bursting out at position; the run's coin count is the caller's.</summary>
    public void createCoin(Vector3 position) => dropSubObjectPool?.getObject().startSubItem(dropCoinImage, position, COIN_SIZE, spinning: true);

    public void createItem(Vector3 position, ItemType type) => dropItemPool?.getObject().onItem(position, type);

    public void createKey(Vector3 position, bool normalKey) => dropItemPool?.getObject().onItem(position, normalKey);

    /// <summary>Sends every orb, coin, item and key still on the road into the player's car.</summary>
    public void outDropObjects(Player player)
    {
        if (dropSubObjectPool != null)
        {
            foreach (var drop in dropSubObjectPool.getList())
            {
                drop.outItem(player);
            }
        }

        if (dropItemPool != null)
        {
            foreach (var drop in dropItemPool.getList())
            {
                drop.outItem(player);
            }
        }
    }
}
