using System;
using System.IO;

namespace RamArena.Engine.Services;

/// <summary>The debug log: every line goes to the console and to a log file in the data folder.</summary>
public sealed class LogService : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;

    /// <summary>Opens the log file "log.txt" in the data folder, when one is given.</summary>
    public LogService(string? dataPath)
    {
        if (dataPath == null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(dataPath);
            file = new StreamWriter(new FileStream(Path.Combine(dataPath, "log.txt"), FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (IOException)
        {
            file = null;
        }
        catch (UnauthorizedAccessException)
        {
            file = null;
        }
    }

    /// <summary>Whether lines also go to the console (off in tests to keep their output short).</summary>
    public bool ToConsole { get; set; } = true;

    /// <summary>The last line written, for tests.</summary>
    public string? LastLine { get; private set; }

    /// <summary>Raised for every line.</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>Writes one line.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        lock (gate)
        {
            LastLine = message;
            if (ToConsole)
            {
                if (level == LogLevel.Error)
                {
                    Console.Error.WriteLine(line);
                }
                else
                {
                    Console.WriteLine(line);
                }
            }

            file?.WriteLine(line);
        }

        Written?.Invoke(level, message);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,

    /// <summary>Something unexpected that the game survives.</summary>
    Warning,

    /// <summary>A fault.</summary>
    Error,
}
