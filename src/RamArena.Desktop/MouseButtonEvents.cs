using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace RamArena.Desktop;

/// <summary>
/// Left-button edges as the window system reports them. The framework only offers the button's
/// state at the moment it is asked, so a click that goes down and up between two updates never
/// shows in it; watching the window library's event queue sees both halves. When the library
/// cannot be found the host falls back to polling alone.
/// </summary>
internal sealed class MouseButtonEvents : IDisposable
{
    private const uint ButtonDownEvent = 0x401;
    private const uint ButtonUpEvent = 0x402;
    private const int ButtonOffset = 16;
    private const byte LeftButton = 1;
    private const int MaxEdges = 16;

    private readonly Queue<bool> edges = new();
    private readonly EventWatch? watch;
    private readonly WatchCall? removeWatch;

    public MouseButtonEvents()
    {
        if (!Sdl.TryLoad(out var library)
            || !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove))
        {
            return;
        }

        watch = OnEvent;
        removeWatch = Marshal.GetDelegateForFunctionPointer<WatchCall>(remove);
        Marshal.GetDelegateForFunctionPointer<WatchCall>(add)(watch, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventWatch filter, IntPtr userData);

    /// <summary>Whether button events are being watched.</summary>
    public bool Watching => watch != null;

    /// <summary>Takes the oldest edge not yet read: true for a press, false for a release.</summary>
    public bool TryTake(out bool down)
    {
        lock (edges)
        {
            return edges.TryDequeue(out down);
        }
    }

    /// <summary>Forgets edges not yet read (while the window is in the background).</summary>
    public void Clear()
    {
        lock (edges)
        {
            edges.Clear();
        }
    }

    public void Dispose()
    {
        if (watch != null)
        {
            removeWatch!(watch, IntPtr.Zero);
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if ((type == ButtonDownEvent || type == ButtonUpEvent) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            lock (edges)
            {
                if (edges.Count < MaxEdges)
                {
                    edges.Enqueue(type == ButtonDownEvent);
                }
            }
        }

        return 1;
    }
}
