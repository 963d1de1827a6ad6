using System;
using System.IO;
using System.Text;

namespace RamArena.Engine.Services;

/// <summary>
/// The debug log: every line goes to the console and to "log.txt" in the data folder. The log of
/// the run before is kept beside it as "log.1.txt"; the file stops growing at a size limit.
/// </summary>
public sealed class LogService : IDisposable
{
    /// <summary>The size at which the log file stops taking lines (4 MiB).</summary>
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    /// <summary>The log file's name in the data folder.</summary>
    public const string FileName = "log.txt";

    /// <summary>The name the last run's log is kept under.</summary>
    public const string PreviousFileName = "log.1.txt";

    private readonly object gate = new();
    private readonly long maxFileBytes;
    private StreamWriter? file;
    private long fileBytes;

    /// <summary>Opens the log file in the data folder, when one is given, keeping the last run's log beside it.</summary>
    public LogService(string? dataPath, long maxFileBytes = DefaultMaxFileBytes)
    {
        this.maxFileBytes = maxFileBytes;
        if (dataPath == null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(dataPath);
            var path = Path.Combine(dataPath, FileName);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(dataPath, PreviousFileName), overwrite: true);
            }

            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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

            WriteToFile(line);
        }

        Written?.Invoke(level, message);
    }

    private void WriteToFile(string line)
    {
        if (file == null)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        try
        {
            if (fileBytes + bytes > maxFileBytes)
            {
                // a game stuck in a loop of warnings must not fill the player's disk
                file.WriteLine("[warn] the log reached its limit of " + maxFileBytes + " bytes; later lines go to the console only");
                CloseFile();
                return;
            }

            file.WriteLine(line);
            fileBytes += bytes;
        }
        catch (IOException)
        {
            // a full disk ends the file, never the game
            CloseFile();
        }
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }

        file = null;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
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
