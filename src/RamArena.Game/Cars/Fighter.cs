using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

/// <summary>
/// A car of the last-car-standing fight: built around the player's strength, it drives at the
/// targets the fight hands it, ramming some and merely reaching others.
/// </summary>
public class Fighter : BaseCar
{
    /// <summary>A waypoint this close counts as reached.</summary>
    public const float REACH_DISTANCE = 3.5f;

    /// <summary>The level every fighter's items are made at.</summary>
    public const int FIGHTER_ITEM_LEVEL = 15;

    public CarData? recerCarData;
    public List<ItemData?> listItems = new();
    public GameObject? targetObject;
    public bool crashTarget;
    public float time;

    /// <summary>A fighter a little faster or slower, a little tougher or weaker than the player, with three or four items.</summary>
    public void initFighter(int playerHP, float playerSpeed)
    {
        var speed = playerSpeed + Dice.Range(-15, 15);
        var hp = playerHP + (int)Dice.Range(-0.1f * playerHP, 0.1f * playerHP);
        var type = (CarType)Dice.Range(0, 2);
        var index = 1 + Dice.Range(0, 9);
        var car = new CarData(type, index);
        car.speed = speed;
        car.hp = hp;
        recerCarData = car;

        var n = 3 + Dice.Range(0, 2);
        var entries = new List<ItemData?> { null, null, null, null };
        for (var i = 0; i < 4 && i < n; i++)
        {
            var item = ItemBalance.makeEnemyItem((ItemType)(1 + Dice.Range(0, 9)), FIGHTER_ITEM_LEVEL, hp);
            entries[i] = ItemUtils.isMountable(item) ? item : null;
        }

        listItems = Enemy.shuffle(entries);
        if (modelObject != null)
        {
            modelObject.Transform.Rotation = Rotations.Euler(0f, startModelAngle, 0f);
        }

        initObjectData(car, listItems[2], listItems[3], listItems[0], listItems[1], null);
    }

    public bool checkTarget() => targetObject != null;

    public void reSettingTarget(GameObject? target, bool crash)
    {
        targetObject = target;
        crashTarget = crash;
        time = 0f;
    }

    /// <summary>One driving step at the target, within the playing field around planePos.</summary>
    public void fighterUpdate(Vector3 planePos, float planeDistance)
    {
        if (targetObject == null)
        {
            return;
        }

        time += Time.DeltaTime;
        var target = targetObject.Transform.Position;
        var d = target - Transform.Position;
        var bearing = GameUtils.Vector2ToDegree(d.X, d.Z);
        var flat = new Vector2(d.X, d.Z).Length();
        var field = new Vector2(target.X - planePos.X, target.Z - planePos.Z).Length();
        var keepDriving = (crashTarget || flat >= REACH_DISTANCE) && field < planeDistance;
        if (!keepDriving)
        {
            targetObject = null;
            return;
        }

        // a target it cannot get to within a second is given up, so the fight moves on
        var giveUp = time > 1f;
        updateControl(1f, bearing + 90f);
        if (giveUp)
        {
            targetObject = null;
        }
    }

    public override void onContact(Collision collision)
    {
        base.onContact(collision);
        if (crashTarget && targetObject != null && (collision.GameObject == targetObject || collision.Rigidbody?.GameObject == targetObject))
        {
            targetObject = null;
        }
    }
}
