/*
 * Widens the back flame thrower once, in initObject, by growing the crash zone and the visible
 * item by the same percentage so that reach and looks stay matched.
 */
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back flame thrower's flames reach wider.</summary>
public sealed class AbilityFireSizeUp : AbilityBase
{
    public float sizePercent;
    public ItemFire? itemFire;

    public override void setTemplate(AbilityRow row) => sizePercent = row["sizePercent"];

    public override void initObject()
    {
        itemFire = AbilityWeapons.backWeapon<ItemFire>(backItem);
        if (itemFire != null)
        {
            AbilityWeapons.growZone(itemFire.crashObject, itemFire.itemObject, sizePercent);
        }
    }
}
