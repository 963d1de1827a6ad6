using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back harpoon fires one more volley each time.</summary>
public sealed class AbilityHarpoonMultiShot : AbilityBase
{
    public override void initObject() => AbilityWeapons.backWeapon<ItemHarpoon>(backItem)?.addFireCount();
}
