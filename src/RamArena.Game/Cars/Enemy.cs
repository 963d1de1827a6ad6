using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

/// <summary>
/// An opponent of a stage: its own car and random items scaled to the world and stage, a short
/// stop after ramming someone of the other team, experience and a wreck when destroyed.
/// </summary>
public class Enemy : BaseCar
{
    /// <summary>The car index every enemy record carries.</summary>
    public const int ENEMY_CAR_INDEX = 111;

    public GameObject? emptyObject;
    public GameObject? playerObject;
    public Vector3 startPosObject;
    public int worldCount;
    public int stageCount;
    public Vector3 targetObject;
    public EnemyAttackType attackType;
    public int dropLevel;
    public CarData? enemyCarData;
    public List<ItemData?> listItems = new();

    /// <summary>Builds the enemy for one spawn; every pooled enemy is rebuilt from scratch here.</summary>
    public virtual void initEnemyItems(GameObject? player, int world, int stage)
    {
        emptyObject?.SetActive(false);
        playerObject = player;
        worldCount = world;
        stageCount = stage;
        startPosObject = Transform.Position;

        listItems = new List<ItemData?> { null, null, null, null };
        var type = ItemBalance.getEnemyCarType(world, stage);
        var car = new CarData(type, ENEMY_CAR_INDEX);
        car.hp = ItemBalance.getEnemyStageByHP(world, stage);
        car.speed = car.getSpeed() + Dice.Range(3f, 13f);
        enemyCarData = car;

        var n = System.Math.Min(4, ItemBalance.getEnemyStageByItemCount(world, stage));
        var level = ItemBalance.getEnemyStageByItemType(world);
        for (var i = 0; i < n; i++)
        {
            var t = (ItemType)(1 + Dice.Range(0, 9));
            var item = ItemBalance.makeEnemyItem(t, level, car.getHP());
            listItems[i] = ItemUtils.isMountable(item) ? item : null;
        }

        listItems = shuffle(listItems);
        initObjectData(car, listItems[2], listItems[3], listItems[0], listItems[1], null);
        initEnemyTypes();

        // every enemy turns at the same pace, whatever car it drew
        handlePower = modelHandlePower = staticHandlePower = staticModelHandlePower = 5f;
        staticMaxSpeed = maxSpeed;
    }

    public virtual void initEnemyTypes()
    {
    }

    /// <summary>The last cars of a stage snap onto their target instead of swinging round.</summary>
    public void LastEnemy()
    {
        // a rate of one over the step lands each turn exactly on the target; a bigger one would
        // overshoot by many times the gap every step and leave the car spinning
        handlePower = modelHandlePower = 1f / Time.FixedDeltaTime;
    }

    public override void onContact(Collision collision)
    {
        base.onContact(collision);

        // a ram on the other team costs a moment of steering; bumping a team mate does not
        if (collision.Tag == "Car" && lastCrashCar != null && lastCrashCar.teamIndex != teamIndex)
        {
            controlStopTime = 0.3f;
            updateTime = 0f;
        }
    }

    public override void dropItem()
    {
        EnemyManager.Instance?.removeEnemy(this);
        DieObjectManager.Instance?.createEXPs(5 + Dice.Range(0, 3), Transform.Position);
        DieObjectManager.Instance?.createDieObject(Transform, getVelocity(), boxCollider, this, dropLevel);
    }

    /// <summary>A uniform shuffle: take a random remaining entry until none is left.</summary>
    public static List<T> shuffle<T>(List<T> entries)
    {
        var work = new List<T>(entries);
        var result = new List<T>(work.Count);
        while (work.Count > 0)
        {
            var i = Dice.Range(0, work.Count);
            result.Add(work[i]);
            work.RemoveAt(i);
        }

        return result;
    }
}
