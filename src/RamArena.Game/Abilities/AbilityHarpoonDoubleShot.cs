using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back harpoon fires one more harpoon side by side in every volley.</summary>
public sealed class AbilityHarpoonDoubleShot : AbilityBase
{
    public override void initObject() => AbilityWeapons.backWeapon<ItemHarpoon>(backItem)?.addBulletCount();
}
