using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back harpoon lives longer and so flies farther.</summary>
public sealed class AbilityHarpoonSizeUp : AbilityBase
{
    public float sizePercent;

    public override void setTemplate(AbilityRow row) => sizePercent = row["sizePercent"];

    public override void initObject() => AbilityWeapons.backWeapon<ItemHarpoon>(backItem)?.addOutTime(sizePercent);
}
