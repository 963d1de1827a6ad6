using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>Shots of the back gun or harpoon pass through cars.</summary>
public sealed class AbilityPiercing : AbilityBase
{
    public override void initObject()
    {
        AbilityWeapons.backWeapon<ItemGun>(backItem)?.onPiercing();
        AbilityWeapons.backWeapon<ItemHarpoon>(backItem)?.onPiercing();
    }
}
