/*
 * Enlarges the back hammer once, in initObject, growing its crash zone and its visible object by
 * the same percentage; with any other back item nothing changes.
 */
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back hammer grows and strikes a wider area.</summary>
public sealed class AbilityHammerSizeUp : AbilityBase
{
    public float sizePercent;
    public ItemHemer? itemHemer;

    public override void setTemplate(AbilityRow row) => sizePercent = row["sizePercent"];

    public override void initObject()
    {
        itemHemer = AbilityWeapons.backWeapon<ItemHemer>(backItem);
        if (itemHemer != null)
        {
            AbilityWeapons.growZone(itemHemer.crashObject, itemHemer.itemObject, sizePercent);
        }
    }
}
