namespace RamArena.Game.Cars;

/// <summary>The statuses a car sums over its abilities.</summary>
public enum AbilityStatus
{
    STATUS_POWER = 0,
    STATUS_CRITICAL = 1,
    STATUS_WALLDEFENSE = 2,
    STATUS_ENEMYDEFENSE = 3,
    STATUS_HP = 4,
    STATUS_HEALING = 5,
    STATUS_MISS = 6,
    STATUS_FRONT_POWER = 7,
    STATUS_BACK_POWER = 8,
}
