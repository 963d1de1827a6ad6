using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.MiniGames;

/// <summary>The rules the three mini-games share: teams, the race's harmless barriers and what opens the next game.</summary>
public static class MiniGameRules
{
    /// <summary>A podium place: what opens the next mini-game and what earns cards.</summary>
    public const int UNLOCK_PLACE = 3;

    /// <summary>The player is team 0; opponent k gets a team of its own after it, so no weapon of the player skips one.</summary>
    public static int opponentTeam(int k) => k + 1;

    /// <summary>A car of a race: a scrape along the barriers costs no hit points, so a race is never lost to the scenery.</summary>
    public static void raceCar(BaseCar car) => car.wallCrashPlusDamage = 0f;

    /// <summary>Holds or frees the mounted items of the field: nobody shoots on the grid before "GO!".</summary>
    public static void holdWeapons(BaseCar? car, bool held)
    {
        if (car != null)
        {
            car.itemsHeld = held;
        }
    }

    /// <summary>The mini-game a podium place in another opens: the race opens the survivor, the survivor the bet race.</summary>
    public static MiniGameState? opens(MiniGameState state) => state switch
    {
        MiniGameState.MINIGAME_RACE => MiniGameState.MINIGAME_SURVIVOR,
        MiniGameState.MINIGAME_SURVIVOR => MiniGameState.MINIGAME_CHOICE,
        _ => null,
    };

    /// <summary>The text a locked panel shows: how to open it.</summary>
    public static string lockTextKey(MiniGameState state) => state switch
    {
        MiniGameState.MINIGAME_SURVIVOR => "UI_TEXT_MINIGAME_LOCK_SURVIVOR",
        _ => "UI_TEXT_MINIGAME_LOCK_CHOICE",
    };

    public static void unlockAfter(MiniGameState state, int place)
    {
        if (place < 1 || place > UNLOCK_PLACE || opens(state) is not { } next)
        {
            return;
        }

        var data = DataManager.Instance!;
        if (data.clearBuildingCheck((int)next))
        {
            return;
        }

        data.addClearBuilidngIndex((int)next);
        data.saveData();
    }
}
