using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

// HACK: placeholder until the weapon behaviours land; the car only builds, updates and removes them
public class BaseItem : Behaviour
{
    public virtual void initItem(GameObject? itemobj, ItemData item, CarType car, CarDirectionType direction)
    {
    }

    public virtual void removeItem()
    {
    }

    public virtual void updateItem()
    {
    }

    public void setTeamIndex(int index)
    {
    }
}
