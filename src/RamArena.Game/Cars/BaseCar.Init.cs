using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

public partial class BaseCar
{
    // where the damage smoke leaks out of each size of bonnet
    private static readonly Vector3[] SmokePositions =
    {
        new(0.976f, 0.459f, 0f), new(0.998f, 0.748f, 0f), new(3.446f, 0.804f, 0f),
    };

    /// <summary>
    /// Builds the car from its record and items. Pass copies of the saved items: the sound item's
    /// buff changes the records it is given.
    /// </summary>
    public virtual void initObjectData(CarData car, ItemData? left, ItemData? right, ItemData? front, ItemData? back, ItemData? itemSound)
    {
        carData = car;
        itemLeft = left;
        itemRight = right;
        itemFront = front;
        itemBack = back;
        modelAngle = startModelAngle;

        activeSoundBuff(itemSound);

        modelComponent ??= modelObject?.GetComponent<CarModel>();
        hpUIComponent ??= hpUI?.GetComponent<UIHP>();

        settingCarData();

        if (modelComponent != null)
        {
            modelComponent.initModels(car);
            modelComponent.initWeapon(CarDirectionType.DIRECTION_TYPE_FRONT, itemFront);
            modelComponent.initWeapon(CarDirectionType.DIRECTION_TYPE_BACK, itemBack);
            modelComponent.initWeapon(CarDirectionType.DIRECTION_TYPE_LEFT, itemLeft);
            modelComponent.initWeapon(CarDirectionType.DIRECTION_TYPE_RIGHT, itemRight);
        }

        var type = (int)car.getCarType();
        if (smokeObject != null && type >= 0 && type < SmokePositions.Length)
        {
            smokeObject.Transform.LocalPosition = SmokePositions[type];
        }

        initItems();
        fitCollider();

        nowHP = maxHP;
        hpUIComponent?.setPercent(1f);
        hpUIComponent?.setValue(maxHP);
        smokeObject?.SetActive(false);

        staticMaxSpeed = maxSpeed;
        staticHandlePower = handlePower;
        staticModelHandlePower = modelHandlePower;
        speedMin = 0.8f * maxSpeed;

        modelComponent?.drawSkid(false, false);
    }

    private void activeSoundBuff(ItemData? itemSound)
    {
        if (itemSound == null)
        {
            return;
        }

        var buffPer = itemSound.getBuffPer();
        switch (itemSound.getItemType())
        {
            case ItemType.TYPE_SOUND_POWER:
                forEachItem(i => i.powerUp(buffPer));
                break;
            case ItemType.TYPE_SOUND_SHIELD:
                forEachItem(i => i.shieldUp(buffPer));
                break;
            case ItemType.TYPE_SOUND_HP:
                forEachItem(i => i.hpUp(buffPer));
                break;
            case ItemType.TYPE_SOUND_SPEED:
                forEachItem(i => i.speedUp(buffPer));
                break;
            case ItemType.TYPE_SOUND_HEAL:
                healBuff = buffPer / 100f;
                break;
        }
    }

    private void settingCarData()
    {
        var car = carData!;
        maxSpeed = car.getSpeed();
        maxHP = car.getHP();
        var shields = 0;
        var count = 0;
        forEachItem(i =>
        {
            maxSpeed += i.getMoveSpeed();
            maxHP += i.getHP();
            shields += i.getShield();
            count++;
        });
        accelSpeed = car.getAccel();
        breakSpeed = car.getBreak();
        handlePower = modelHandlePower = car.getHandle() * 2.1f;
        nowHP = maxHP;
        defense = shields == 0 ? 0 : shields / count;
    }

    private void initItems()
    {
        foreach (var old in listItemAttackObjects)
        {
            old.removeItem();
            Tweens.Kill(old);
            Tweens.Kill(old.Transform);
            GameObject.Destroy(old.GameObject);
        }

        listItemAttackObjects.Clear();
        var slots = new[]
        {
            (CarDirectionType.DIRECTION_TYPE_FRONT, itemFront),
            (CarDirectionType.DIRECTION_TYPE_BACK, itemBack),
            (CarDirectionType.DIRECTION_TYPE_LEFT, itemLeft),
            (CarDirectionType.DIRECTION_TYPE_RIGHT, itemRight),
        };
        foreach (var (slot, item) in slots)
        {
            if (item == null || ItemUtils.getItemAttackObject(item.getItemType()) is not { } template)
            {
                continue;
            }

            var copy = GameObject.Instantiate(template, Transform);
            copy.Name = "SKILL";
            copy.Transform.LocalPosition = Vector3.Zero;
            if (copy.GetComponent<BaseItem>() is not { } behaviour)
            {
                continue;
            }

            behaviour.initItem(modelComponent?.getWeapon((int)slot), item, carData!.getCarType(), slot);

            // a car rebuilt after its team was set must not arm its new weapons against its own side
            behaviour.setTeamIndex(teamIndex);
            item.setItemSkill(behaviour);
            listItemAttackObjects.Add(behaviour);
        }
    }

    // the box hugs the body mesh, with the car's origin at the tail of the box
    private void fitCollider()
    {
        if (modelComponent == null || boxCollider == null)
        {
            return;
        }

        var s = modelComponent.bodyWorldSize();
        if (s == Vector3.Zero)
        {
            return;
        }

        boxCollider.Size = s;
        boxCollider.Center = new Vector3(s.X / 2f, s.Y / 2f, 0f);
        if (modelObject != null)
        {
            modelObject.Transform.LocalPosition = new Vector3(s.X / 2f, 0f, 0f);
        }
    }

    private void forEachItem(System.Action<ItemData> act)
    {
        foreach (var item in new[] { itemFront, itemBack, itemLeft, itemRight })
        {
            if (item != null)
            {
                act(item);
            }
        }
    }
}
