using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Tweening;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

/// <summary>
/// The stage's wrecks: a pool of 100 handed out in turn, each on the field for 30 s, and the
/// stage's kill handler called for every enemy's wreck. Also holds the pickup pools.
/// </summary>
public sealed class DieObjectManager : Singleton<DieObjectManager>
{
    public const int DIE_POOL_SIZE = 100;
    public const int DROP_SUB_POOL_SIZE = 100;
    public const int DROP_ITEM_POOL_SIZE = 50;

    /// <summary>How long a wreck stays on the field.</summary>
    public const float DIE_OBJECT_SECONDS = 30f;

    public Template? dieObjectData;
    public Template? dropSubObjectData;
    public Template? dropItemObjectData;
    public Sprite? dropEXPImage;
    public Sprite? dropCoinImage;
    public bool gravityState;
    public ObjectPoolData<DieObject>? dieObjectPool;
    public ObjectPoolData<Behaviour>? dropSubObjectPool;
    public ObjectPoolData<Behaviour>? dropItemPool;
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

        // HACK: the orbs, coins, items and keys bring their templates with the pickups; until then these pools stay empty
        if (dropSubObjectData != null)
        {
            dropSubObjectPool = new ObjectPoolData<Behaviour>(DROP_SUB_POOL_SIZE, dropSubObjectData, "DropSubObjects", false);
        }

        if (dropItemObjectData != null)
        {
            dropItemPool = new ObjectPoolData<Behaviour>(DROP_ITEM_POOL_SIZE, dropItemObjectData, "DropItemObjects", false);
        }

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

    // HACK: experience orbs come with the pickups; a kill's orbs are dropped silently until then
    public void createEXPs(int count, Vector3 position)
    {
    }
}
