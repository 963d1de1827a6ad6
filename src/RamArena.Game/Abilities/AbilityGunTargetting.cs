using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back gun aims straight at the first car in range.</summary>
public sealed class AbilityGunTargetting : AbilityBase
{
    public override void initObject() => AbilityWeapons.backWeapon<ItemGun>(backItem)?.onTargetting();
}
