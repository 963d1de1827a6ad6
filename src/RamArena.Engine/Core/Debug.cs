using RamArena.Engine.Services;

namespace RamArena.Engine;

/// <summary>The debug log of the running host (console and log file).</summary>
public static class Debug
{
    /// <summary>Writes an information line.</summary>
    public static void Log(object? message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "null";
        if (EngineRuntime.HasCurrent)
        {
            EngineRuntime.Current.Log.Write(level, text);
        }
        else
        {
            System.Console.WriteLine(text);
        }
    }
}
