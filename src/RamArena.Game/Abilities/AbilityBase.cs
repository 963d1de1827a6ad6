using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Abilities;

/// <summary>
/// One gained ability on the player's car: status percentages and event hooks. The base adds
/// nothing and reacts to nothing; it holds only what the player car reads and calls.
/// </summary>
public partial class AbilityBase : RamArena.Engine.Behaviour
{
    public AbilityType type;
    public Player? player;
    public float addPower;
    public float addCritical;
    public float addWallDefense;
    public float addEnemyDefense;
    public float addHP;
    public float addHealing;
    public float addMissPercent;
    public float addFrontPower;
    public float addBackPower;
    public ItemData? frontItem;
    public ItemData? backItem;

    public void initAbility(Player p, ItemData? front, ItemData? back)
    {
        player = p;
        frontItem = front;
        backItem = back;
        initObject();
    }

    public virtual float getPowerPercent() => addPower;

    public virtual float getCriticalPercent() => addCritical;

    public virtual float getWallDefensePercent() => addWallDefense;

    public virtual float getEnemyDefensePercent() => addEnemyDefense;

    public virtual float getHPPercent() => addHP;

    public virtual float getHealingPercent() => addHealing;

    public virtual float getMissPercent() => addMissPercent;

    public virtual float getFrontPowert() => addFrontPower;

    public virtual float getBackPower() => addBackPower;

    public virtual void initObject()
    {
    }

    public virtual void callEnemyCrash(BaseCar enemy, CrashDirection dir)
    {
    }

    public virtual void callEnemyKill(BaseCar enemy, CrashDirection dir)
    {
    }

    public virtual void callWallCrash()
    {
    }

    public virtual void abilityUpdate()
    {
    }
}
