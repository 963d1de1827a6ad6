namespace RamArena.Game.Cars;

/// <summary>How an enemy means to attack; kept on the enemy, not read by its driving.</summary>
public enum EnemyAttackType
{
    ATTACKTYPE_BLADE = 0,
    ATTACKTYPE_SIDE = 1,
}
