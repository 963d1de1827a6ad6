using System;

namespace RamArena.Engine.Hosting;

/// <summary>A headless run logged an error it was not told to expect (a hook that threw, a fault the game reported).</summary>
public sealed class LoggedErrorException : Exception
{
    /// <summary>Makes one with no message.</summary>
    public LoggedErrorException()
    {
    }

    /// <summary>Makes one with a message.</summary>
    public LoggedErrorException(string message)
        : base(message)
    {
    }

    /// <summary>Makes one with a message and its cause.</summary>
    public LoggedErrorException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
