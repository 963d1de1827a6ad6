namespace RamArena.Game.App;

/// <summary>Which boss a car is; the train's two halves have kinds of their own.</summary>
public enum BossType
{
    BOSS_NONE = 0,
    BOSS_BUMBER = 1,
    BOSS_TRAIN = 2,
    BOSS_TANK = 3,
    BOSS_HELICOPTER = 4,
    BOSS_DROP = 5,
    BOSS_CARRY = 6,
    BOSS_TRAIN_FRONT = 7,
    BOSS_TRAIN_BACK = 8,
}
