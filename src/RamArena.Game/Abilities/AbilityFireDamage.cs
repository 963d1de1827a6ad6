/*
 * Registers onTick with the back flame thrower; each call takes the cars then inside the flames'
 * crash zone and sets them burning for fireTime.
 */
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>Every car in the back flame thrower's flames at a damage tick keeps burning afterwards.</summary>
public sealed class AbilityFireDamage : AbilityBase
{
    public float fireDamagePercent;
    public float fireTime;
    public ItemFire? itemFire;

    public override void setTemplate(AbilityRow row)
    {
        fireDamagePercent = row["fireDamagePercent"];
        fireTime = row["fireTime"];
    }

    public override void initObject()
    {
        itemFire = AbilityWeapons.backWeapon<ItemFire>(backItem);
        itemFire?.addCallback(onTick);
    }

    private void onTick()
    {
        var cars = itemFire?.crashObject?.getInCars();
        if (cars == null)
        {
            return;
        }

        var damage = percentOfAttack(fireDamagePercent);
        // The loop runs over a copy, so a car that leaves the list while it is being set on fire
        // cannot break the enumeration.
        foreach (var car in cars.ToArray())
        {
            AbilityWeapons.setOnFire(car, fireTime, damage);
        }
    }
}
