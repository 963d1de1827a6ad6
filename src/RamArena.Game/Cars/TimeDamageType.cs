namespace RamArena.Game.Cars;

/// <summary>The kinds of damage over time; NONE marks a finished effect.</summary>
public enum TimeDamageType
{
    DAMAGE_NONE = -1,
    DAMAGE_FIRE = 0,
    DAMAGE_POISON = 1,
}
