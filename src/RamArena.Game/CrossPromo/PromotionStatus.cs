namespace RamArena.Game.CrossPromo;

/// <summary>Where the promotion stands.</summary>
public enum PromotionStatus
{
    INIT = 0,
    LOAD_SUCCESS = 1,
    LOAD_FAIL = 2,
    SHOW = 3,
    HIDE = 4,
    DESTROY = 5,
}
