namespace RamArena.Game.Cars;

/// <summary>The side a chasing enemy favours; drawn per spawn, not read by its driving.</summary>
public enum AttackState
{
    ATTACK_IDLE = 0,
    ATTACK_LEFT = 1,
    ATTACK_RIGHT = 2,
}
