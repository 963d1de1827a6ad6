using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>Every swing of the back hammer leaves a mine on the ground where it lands.</summary>
public sealed class AbilitySmashCreateMine : AbilityBase
{
    public float damagePercent;
    public ItemHemer? itemHemer;

    public override void setTemplate(AbilityRow row) => damagePercent = row["damagePercent"];

    public override void initObject()
    {
        itemHemer = AbilityWeapons.backWeapon<ItemHemer>(backItem);
        itemHemer?.addCallback(onSwing);
    }

    private void onSwing()
    {
        var at = AbilityWeapons.zoneCentre(itemHemer?.crashObject, modelPosition());
        at.Y = 0f;
        ParticleManager.Instance?.createMine(percentOfAttack(damagePercent), at);
    }
}
