using System;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Threading;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.Hosting;

/// <summary>
/// A graphics device with no window (SDL's offscreen video driver), owned by one thread that
/// runs every piece of drawing work, because a GL context belongs to the thread that made it.
/// One per process is enough: <see cref="Shared"/>.
/// </summary>
public sealed partial class OffscreenGraphics : IDisposable
{
    private static readonly Lazy<OffscreenGraphics> SharedInstance = new(() => new OffscreenGraphics(), LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly BlockingCollection<Action> work = new();
    private readonly ConcurrentBag<Call> calls = new();
    private readonly Thread thread;
    private HiddenGame? game;
    private GraphicsDevice? device;

    /// <summary>Makes the device on a new graphics thread; throws when no device can be made.</summary>
    public OffscreenGraphics()
    {
        PrepareEnvironment();
        Exception? failure = null;
        using var ready = new ManualResetEventSlim();
        thread = new Thread(() =>
        {
            try
            {
                game = new HiddenGame();
                game.RunOneFrame();
                device = game.GraphicsDevice;
            }
            catch (Exception e)
            {
                failure = e;
            }

            ready.Set();
            if (failure == null)
            {
                Pump();
            }
        })
        {
            IsBackground = true,
            Name = "offscreen graphics",
        };
        thread.Start();
        ready.Wait();
        if (failure != null || device == null)
        {
            throw new InvalidOperationException("no offscreen graphics device could be made", failure);
        }
    }

    /// <summary>The process's shared instance, made on first use.</summary>
    public static OffscreenGraphics Shared => SharedInstance.Value;

    /// <summary>The device; use it only inside <see cref="Invoke"/>.</summary>
    public GraphicsDevice GraphicsDevice => device!;

    /// <summary>Runs work on the graphics thread and waits for it; its exception comes back here.</summary>
    public void Invoke(Action action)
    {
        if (Thread.CurrentThread == thread)
        {
            action();
            return;
        }

        // a frame's drawing is handed over on every frame, so the hand-over objects are kept
        if (!calls.TryTake(out var call))
        {
            call = new Call();
        }

        call.Action = action;
        work.Add(call.Run);
        call.Done.Wait();
        var failure = call.Failure;
        call.Reset();
        calls.Add(call);
        if (failure != null)
        {
            throw new InvalidOperationException("drawing failed: " + failure.Message, failure);
        }
    }

    /// <summary>Runs work on the graphics thread and returns its result.</summary>
    public T Invoke<T>(Func<T> function)
    {
        T result = default!;
        Invoke(new Action(() => result = function()));
        return result;
    }

    /// <summary>Queues work for the graphics thread without waiting (releasing resources from a finaliser).</summary>
    internal void Post(Action action)
    {
        if (!work.IsAddingCompleted)
        {
            try
            {
                work.Add(action);
            }
            catch (InvalidOperationException)
            {
                // closing down: the device goes with everything on it
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (work.IsAddingCompleted)
        {
            return;
        }

        Invoke(() => game?.Dispose());
        work.CompleteAdding();
        thread.Join();
        work.Dispose();
    }

    private void Pump()
    {
        foreach (var action in work.GetConsumingEnumerable())
        {
            try
            {
                action();
                DeleteFreedObjects();
            }
            catch (Exception e)
            {
                Debug.LogError("offscreen graphics work failed: " + e);
            }
        }
    }

    // MonoGame deletes the GL objects of disposed textures, buffers and targets only when a frame is
    // presented (one frame late); a hidden device never presents, so without this nothing freed here
    // ever left memory
    private void DeleteFreedObjects()
    {
        if (device != null && device.RenderTargetCount == 0)
        {
            device.Present();
        }
    }

    // SDL reads the native environment, which Environment.SetEnvironmentVariable does not reach on Unix
    private static void PrepareEnvironment()
    {
        SetIfUnset("SDL_VIDEODRIVER", "offscreen");
        SetIfUnset("ALSOFT_DRIVERS", "null");
    }

    private static void SetIfUnset(string name, string value)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)))
        {
            return;
        }

        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows())
        {
            _ = NativeMethods.setenv(name, value, 0);
        }
    }

    private static class NativeMethods
    {
        [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        internal static extern int setenv(string name, string value, int overwrite);
    }

    private sealed class HiddenGame : Game
    {
        [SuppressMessage("Reliability", "CA2000:Dispose objects before losing scope", Justification = "Game.Dispose disposes the graphics device manager made for it")]
        public HiddenGame()
        {
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = 64,
                PreferredBackBufferHeight = 64,
                SynchronizeWithVerticalRetrace = false,
            };
            IsFixedTimeStep = false;
        }
    }
}
