using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>
/// The active behaviour of a mounted item: a copy of the item's stats taken when it is mounted,
/// the slot's weapon object and the team it must not hurt. The base does nothing per frame.
/// </summary>
public class BaseItem : Behaviour
{
    public ItemState itemState = ItemState.ITEM_NONE;
    public GameObject? itemObject;
    public CarType carType;
    public CarDirectionType directionType;
    public int myTeamIndex;
    public int power;
    public int shield;
    public int hp;
    public float moveSpeed;
    public float fireSpeed;
    public int itemLevel;
    public SoundManager? soundManager;
    public List<GameBasicDelegate> listCallbacks = new();

    /// <summary>Takes the item's stats; the car sets the real team afterwards.</summary>
    public virtual void initItem(GameObject? itemobj, ItemData item, CarType car, CarDirectionType direction)
    {
        soundManager = SoundManager.Instance;
        itemObject = itemobj;
        carType = car;
        directionType = direction;
        myTeamIndex = 0;
        power = item.getPower();
        shield = item.getShield();
        hp = item.getHP();
        moveSpeed = item.getMoveSpeed();
        fireSpeed = item.getFireSpeed();
        itemLevel = item.getLevel();
    }

    public virtual void removeItem()
    {
    }

    public virtual void updateItem()
    {
    }

    public void setTeamIndex(int index) => myTeamIndex = index;

    public void setItemState(ItemState state) => itemState = state;

    public ItemState getItemState() => itemState;

    public void addCallback(GameBasicDelegate callback) => listCallbacks.Add(callback);

    public void setPower(int value) => power = value;

    /// <summary>Every hooked callback, in the order they were added.</summary>
    protected void runCallbacks()
    {
        for (var i = 0; i < listCallbacks.Count; i++)
        {
            listCallbacks[i]();
        }
    }
}
