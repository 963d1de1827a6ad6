using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back harpoon also fires to both sides at 45 degrees.</summary>
public sealed class AbilityHarpoonSideShot : AbilityBase
{
    public override void initObject() => AbilityWeapons.backWeapon<ItemHarpoon>(backItem)?.onSideShot();
}
