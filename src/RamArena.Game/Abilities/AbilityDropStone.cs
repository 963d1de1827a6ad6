/*
 * Registers onSwing with the back hammer in initObject; if the back item is no hammer, nothing is
 * registered and no stones fly.
 */
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>Every swing of the back hammer flings stones out behind the car.</summary>
public sealed class AbilityDropStone : AbilityBase
{
    public float power;
    public int count;
    public ItemHemer? itemHemer;

    public override void setTemplate(AbilityRow row)
    {
        power = row["power"];
        count = (int)row["count"];
    }

    public override void initObject()
    {
        itemHemer = AbilityWeapons.backWeapon<ItemHemer>(backItem);
        itemHemer?.addCallback(onSwing);
    }

    private void onSwing()
    {
        if (player != null)
        {
            // The damage is worked out anew at each swing, and the null means no extra action on a
            // hit.
            AbilityWeapons.throwStones(player, itemHemer?.crashObject, count, BulletSprite.STONE_BULLET, percentOfAttack(power), null);
        }
    }
}
