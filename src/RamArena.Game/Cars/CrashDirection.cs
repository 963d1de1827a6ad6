namespace RamArena.Game.Cars;

/// <summary>The side of a car that a contact touched, and with it the slot whose item takes part.</summary>
public enum CrashDirection
{
    CRASH_NONE = 0,
    CRASH_FRONT = 1,
    CRASH_BACK = 2,
    CRASH_LEFT = 3,
    CRASH_RIGHT = 4,
}
