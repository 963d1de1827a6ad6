using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back gun's shots live longer and so fly farther.</summary>
public sealed class AbilityGunSizeUp : AbilityBase
{
    public float sizePercent;

    public override void setTemplate(AbilityRow row) => sizePercent = row["sizePercent"];

    public override void initObject() => AbilityWeapons.backWeapon<ItemGun>(backItem)?.addOutTime(sizePercent);
}
