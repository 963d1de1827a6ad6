using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// The module's log lines. Its errors are the server's or the network's, never the game's, so
/// they go to the log as warnings: a missing server must not count as a fault of the game.
/// </summary>
public static class Logger
{
    public const string INFO = "[CORVANE] I : ";
    public const string ERROR = "[CORVANE] E : ";
    public const string WARNING = "[CORVANE] W : ";
    public const string DEBUG = "[CORVANE] D : ";

    public static void i(string message) => Debug.Log(INFO + message);

    public static void e(string message) => Debug.LogWarning(ERROR + message);

    public static void w(string message) => Debug.LogWarning(WARNING + message);

    public static void d(string message) => Debug.Log(DEBUG + message);
}
