using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>
/// Every swing of the back hammer calls lightning on the first few cars near where it lands, in
/// the spawner's order; a car the lightning destroys does not make it skip the next one.
/// </summary>
public sealed class AbilitySmashThunder : AbilityBase
{
    public float damagePercent;
    public float distance;
    public int thunderCount;
    public ItemHemer? itemHemer;
    public SoundManager? soundManager;

    public override void setTemplate(AbilityRow row)
    {
        damagePercent = row["damagePercent"];
        distance = row["distance"];
        thunderCount = (int)row["thunderCount"];
    }

    public override void initObject()
    {
        soundManager = SoundManager.Instance;
        itemHemer = AbilityWeapons.backWeapon<ItemHemer>(backItem);
        itemHemer?.addCallback(onSwing);
    }

    private void onSwing()
    {
        var damage = percentOfAttack(damagePercent);
        var z = AbilityWeapons.zoneCentre(itemHemer?.crashObject, modelPosition());
        var hits = 0;
        foreach (var enemy in areaTargets())
        {
            if (hits >= thunderCount)
            {
                break;
            }

            if (Vector3.Distance(enemy.Transform.Position, z) < distance)
            {
                var at = enemy.Transform.Position;
                enemy.activeDamage(CrashDirection.CRASH_NONE, damage, false);
                ParticleManager.Instance?.playThunderParticle(at);
                hits++;
            }
        }

        soundManager?.playSound("hammerThunder");
    }
}
