namespace RamArena.Game.CrossPromo;

/// <summary>Where the session stands.</summary>
public enum SessionStatus
{
    INIT = 0,
    UUID_SUCCESS = 1,
    UUID_FAIL = 2,
    ACCESS_SUCCESS = 3,
    ACCESS_FAIL = 4,
}
