/*
 * Ties stone throwing to the back flame thrower: initObject looks the weapon up and registers
 * onTick with it, and without such a weapon nothing is registered.
 */
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>Every damage tick of the back flame thrower spits burning stones that set the cars they hit on fire.</summary>
public sealed class AbilityDropFireStone : AbilityBase
{
    public float power;
    public int count;
    public float firePower;
    public float fireTime;
    public ParticleManager? particleManager;
    public ItemFire? itemFire;

    public override void setTemplate(AbilityRow row)
    {
        power = row["power"];
        count = (int)row["count"];
        firePower = row["firePower"];
        fireTime = row["fireTime"];
    }

    public override void initObject()
    {
        particleManager = ParticleManager.Instance;
        itemFire = AbilityWeapons.backWeapon<ItemFire>(backItem);
        itemFire?.addCallback(onTick);
    }

    private void onTick()
    {
        if (player == null)
        {
            return;
        }

        // Both damages are worked out once per tick from the attack of that moment. The hit
        // callback captures the fire value, so a stone that lands later still burns with the
        // figure from its throw.
        var stones = percentOfAttack(power);
        var fire = percentOfAttack(firePower);
        AbilityWeapons.throwStones(player, itemFire?.crashObject, count, BulletSprite.FIRESTONE_BULLET, stones, car => AbilityWeapons.setOnFire(car, fireTime, fire));
    }
}
