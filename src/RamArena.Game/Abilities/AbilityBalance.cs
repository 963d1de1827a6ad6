using System.Collections.Generic;
using static RamArena.Game.Abilities.AbilityType;

namespace RamArena.Game.Abilities;

/// <summary>
/// The template values of every ability in one table. Percentages of the attack are percentages
/// of the plain attack P (10 before power bonuses); the description texts show these numbers.
/// </summary>
public static class AbilityBalance
{
    private static readonly AbilityRow empty = new();

    private static readonly Dictionary<AbilityType, AbilityRow> rows = new Dictionary<AbilityType, AbilityRow>
    {
        [POWER_UP] = new(("addPower", 20f)),
        [CRITICAL_UP] = new(("addCritical", 10f)),
        [FRONT_CRASH_BREAK_HEAL] = new(("crashHealPercent", 10f)),
        [HEAL_UP] = new(("addHealing", 10f)),
        [HP_UP] = new(("addHP", 40f), ("addEnemyDefense", 20f)),
        [LOW_HP_TO_POWER_UP] = new(("plusPowerPercent", 5f), ("lowHpPercent", 10f)),
        [FRONT_POWER_UP] = new(("addFrontPower", 20f)),
        [BACK_POWER_UP] = new(("addBackPower", 30f)),
        [BACK_ATTACK_DIENOW_PERCENT] = new(("percent", 10f)),
        [FRONT_CRASH_POWER_UP_TIME] = new(("powerPercent", 30f), ("time", 3f)),
        [FRONT_CRASH_POISON] = new(("time", 3f), ("poisonDamage", 100f)),
        [FRONT_CRASH_SECTOR_SPLASH] = new(("sectorDistance", 6f), ("sectorAngle", 45f), ("damage", 300f)),
        [FRONT_CRASH_THORN_SHOOTING] = new AbilityRow(("power", 200f)).says(4f),
        [FRONT_CRASH_BREAK_PUSH] = new AbilityRow().quiet(("power", 3000f)),
        [ALL_NOTDAMAGE_PERCENT_TIME] = new(("normalTime", 8f), ("activeTime", 2f)),
        [FRONT_CRASH_BREAK_BACK_CREATE_MINE] = new AbilityRow(("mineDamagePercent", 500f)).says(3f),
        [FRONT_CRASH_DROP_COIN] = new(("minCoin", 1f), ("maxCoin", 3f)),
        [FRONT_CRASH_BREAK_EXP] = new AbilityRow().says(20f),
        [FRONT_CRASH_BOMB] = new(("bombDamagePercent", 300f), ("bombDistance", 5f)),
        [CIRCLE_SHIELD] = new AbilityRow().quiet(("time", 2f)),
        [CIRCLE_ATTACK] = new AbilityRow(("power", 200f)).quiet(("time", 2f)),
        [CIRCLE_POISON] = new AbilityRow(("poisonTime", 3f), ("power", 50f)).quiet(("time", 2f)),
        [POISON_WALL] = new(("time", 3f), ("poisonDamage", 100f)),
        [SMASH_CREATE_MINE] = new(("damagePercent", 300f)),
        [HAMMER_SIZE_UP] = new(("sizePercent", 50f)),
        [SMASH_THUNDER] = new(("thunderCount", 3f), ("distance", 8f), ("damagePercent", 300f)),
        [DROP_STONE] = new(("count", 3f), ("power", 150f)),
        [CREATE_FIRE_WAY] = new AbilityRow(("firePercent", 50f)).says(3f),
        [TURN_CREATE_MINE] = new AbilityRow(("power", 300f)).says(90f),
        [FIRE_SIZE_UP] = new(("sizePercent", 50f)),
        [FIRE_DAMAGE] = new(("fireTime", 3f), ("fireDamagePercent", 50f)),
        [DROP_FIRE_STONE] = new(("count", 2f), ("power", 100f), ("fireTime", 3f), ("firePower", 50f)),
        [GUN_SIZE_UP] = new(("sizePercent", 50f)),
        [GUN_BIGSIZE] = new(("power", 50f)),
        [HARPOON_SIDE_SHOT] = new AbilityRow().says(2f, 45f),
        [HARPOON_SIZE_UP] = new(("sizePercent", 50f)),
    };

    /// <summary>The row of an ability; an empty row for those that need no values.</summary>
    public static AbilityRow row(AbilityType type) => rows.TryGetValue(type, out var r) ? r : empty;
}
