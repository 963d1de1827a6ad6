using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace RamArena.Desktop;

/// <summary>The window library the framework runs on, for the few things it does not pass on.</summary>
internal static class Sdl
{
    private static IntPtr library;
    private static bool tried;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CountCall();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int BoundsCall(int index, out SdlRect rect);

    /// <summary>The screens' bounds in desktop pixels, the first screen first; empty when unknown.</summary>
    public static IReadOnlyList<Rectangle> DisplayBounds()
    {
        var screens = new List<Rectangle>();
        if (!TryLoad(out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetNumVideoDisplays", out var count)
            || !NativeLibrary.TryGetExport(sdl, "SDL_GetDisplayBounds", out var bounds))
        {
            return screens;
        }

        var n = Marshal.GetDelegateForFunctionPointer<CountCall>(count)();
        var get = Marshal.GetDelegateForFunctionPointer<BoundsCall>(bounds);
        for (var i = 0; i < n; i++)
        {
            if (get(i, out var r) == 0 && r.W > 0 && r.H > 0)
            {
                screens.Add(new Rectangle(r.X, r.Y, r.W, r.H));
            }
        }

        return screens;
    }

    // the framework loads its own copy from the runtime folder; the same file gives the same library
    public static bool TryLoad(out IntPtr handle)
    {
        if (!tried)
        {
            tried = true;
            library = Load();
        }

        handle = library;
        return handle != IntPtr.Zero;
    }

    private static IntPtr Load()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        var rid = OperatingSystem.IsWindows() ? "win-x64"
            : OperatingSystem.IsMacOS() ? "osx"
            : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64";
        var places = new[]
        {
            Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name),
            Path.Combine(AppContext.BaseDirectory, name),
        };
        foreach (var place in places)
        {
            if (File.Exists(place) && NativeLibrary.TryLoad(place, out var found))
            {
                return found;
            }
        }

        return NativeLibrary.TryLoad(name, out var any) ? any : IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }
}
