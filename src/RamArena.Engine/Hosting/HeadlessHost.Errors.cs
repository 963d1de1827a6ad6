using System.Collections.Generic;
using System.Linq;
using System.Threading;
using RamArena.Engine.Services;

namespace RamArena.Engine.Hosting;

public sealed partial class HeadlessHost
{
    // the engine survives a hook that throws by logging it; a headless run is a test, and a
    // test must not pass over a scene that broke, so every logged error is kept and raised
    private readonly List<string> errors = new();
    private int raisedErrors;

    // the count of errors, read without the lock: it is checked after every frame and almost
    // never has grown
    private int errorCount;

    /// <summary>
    /// Whether errors are part of the run (damage the code under test reports on purpose). When
    /// false, the default, the start, a frame or the disposal that logs an error throws a
    /// <see cref="LoggedErrorException"/> naming it.
    /// </summary>
    public bool ExpectErrors { get; set; }

    /// <summary>Every error line logged so far.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToArray();
            }
        }
    }

    /// <summary>Throws when errors were logged since the last check and none were expected.</summary>
    public void ThrowOnUnexpectedErrors()
    {
        if (Volatile.Read(ref errorCount) == raisedErrors)
        {
            return;
        }

        string[] fresh;
        lock (errors)
        {
            if (raisedErrors == errors.Count)
            {
                return;
            }

            fresh = errors.Skip(raisedErrors).ToArray();
            raisedErrors = errors.Count;
        }

        if (!ExpectErrors)
        {
            var more = fresh.Length > 1 ? " (and " + (fresh.Length - 1) + " more)" : string.Empty;
            throw new LoggedErrorException("the run logged an error" + more + ": " + fresh[0]);
        }
    }

    private void WatchErrors() => Runtime.Log.Written += OnLogWritten;

    private void OnLogWritten(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        lock (errors)
        {
            errors.Add(message);
            Volatile.Write(ref errorCount, errors.Count);
        }
    }
}
