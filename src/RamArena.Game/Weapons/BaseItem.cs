using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>The active behaviour of a mounted item; the base does nothing when built, updated or removed.</summary>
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
