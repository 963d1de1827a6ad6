using System;
using System.Collections.Generic;
using RamArena.Engine.Audio;
using RamArena.Engine.Input;
using RamArena.Engine.Services;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Engine;

/// <summary>
/// One running game: clock, scenes, resources, hook lists, coroutines, tweens, input and
/// services. Each host owns one and makes it current for its thread, so every host starts with
/// fresh state (singletons included).
/// </summary>
/// <remarks>
/// Order of one frame (<see cref="RunFrame"/>):
/// 1. the host has set input and focus; focus changes reach OnApplicationFocus, pointer events reach widgets;
/// 2. fixed steps from an accumulator of scaled time: every FixedUpdate, the physics step, then the
///    contact and trigger callbacks of that step, then coroutines waiting for the fixed step;
/// 3. pending Starts, then every Update;
/// 4. coroutines resume;
/// 5. tweens advance;
/// 6. every LateUpdate;
/// 7. background loads advance and a requested scene change happens;
/// 8. drawing (the host's callback): the world through the main camera, then the interface;
/// 9. destroyed objects go.
/// </remarks>
public sealed partial class EngineRuntime : IDisposable
{
    [ThreadStatic]
    private static EngineRuntime? current;

    private readonly HookList fixedUpdates = new();
    private readonly HookList updates = new();
    private readonly HookList lateUpdates = new();
    private readonly HookList focusListeners = new();

    // quitting reaches inactive behaviours too, so this list holds every registered one
    private readonly List<Behaviour> quitListeners = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Component> allComponents = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<Component> deferredAwake = new();
    private readonly List<bool> focusEvents = new();
    private int deferDepth;
    private int behaviourCount;
    private int fixedUpdateCount;
    private int updateCount;
    private int lateUpdateCount;
    private int focusCount;
    private int quitCount;
    private long behaviourSequence;
    private bool quitListenersDirty;

    /// <summary>Makes a runtime and makes it current for this thread; <paramref name="audio"/> false keeps it silent.</summary>
    public EngineRuntime(int seed = 12345, string? dataPath = null, bool audio = true)
    {
        current = this;
        Clock = new TimeState();
        Random = new GameRandom(seed);
        Resources = new ResourceRegistry();
        Scenes = new SceneSystem(this);
        Coroutines = new CoroutineScheduler(this);
        Tweens = new TweenManager(this);
        Input = new InputState();
        Events = new EventSystem(this);
        Log = new LogService(dataPath);
        App = new ApplicationService(dataPath ?? ApplicationService.DefaultDataPath());
        Audio = new AudioService(audio);
        Web = new WebService();
    }

    /// <summary>The runtime of this thread's host.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException("no engine runtime is running on this thread");

    /// <summary>True when a runtime is current on this thread.</summary>
    public static bool HasCurrent => current != null;

    /// <summary>The clock.</summary>
    public TimeState Clock { get; }

    /// <summary>The one seeded random source.</summary>
    public GameRandom Random { get; }

    /// <summary>Templates and assets by key.</summary>
    public ResourceRegistry Resources { get; }

    /// <summary>Scenes by name and scene changes.</summary>
    public SceneSystem Scenes { get; }

    /// <summary>Running coroutines.</summary>
    public CoroutineScheduler Coroutines { get; }

    /// <summary>Running tweens.</summary>
    public TweenManager Tweens { get; }

    /// <summary>This frame's pointer and keyboard.</summary>
    public InputState Input { get; }

    /// <summary>Pointer events on interface widgets.</summary>
    public EventSystem Events { get; }

    /// <summary>The debug log.</summary>
    public LogService Log { get; }

    /// <summary>Frame rate, data path, version, language, URLs, quit.</summary>
    public ApplicationService App { get; }

    /// <summary>The audio device, or silence.</summary>
    public AudioService Audio { get; }

    /// <summary>Web requests; no network until the host gives it a handler.</summary>
    public WebService Web { get; }

    /// <summary>Number of fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>
    /// Entries the pending starts and hook passes have looked at so far: what a frame costs in
    /// behaviours, which should follow the active ones rather than every pooled object.
    /// </summary>
    internal long BehaviourVisits { get; private set; }

    /// <summary>Whether the window has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Makes this runtime current on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Queues a focus change for the next frame's first step.</summary>
    public void QueueFocus(bool focus) => focusEvents.Add(focus);

    /// <summary>Runs one frame of the given real length. The draw callback runs at step 8.</summary>
    public void RunFrame(float realDelta, Action? draw = null)
    {
        current = this;
        var clock = Clock;
        realDelta = Math.Clamp(realDelta, 0f, TimeState.MaxFrameDelta);
        clock.FrameCount++;
        clock.UnscaledDeltaTime = realDelta;
        clock.DeltaTime = realDelta * clock.TimeScale;
        clock.RealtimeAsDouble += realDelta;
        clock.TimeAsDouble += clock.DeltaTime;

        // 1. input and focus
        DeliverFocus();
        Events.Process();

        // 2. fixed steps
        RunStarts();
        clock.FixedAccumulator += clock.DeltaTime;
        var steps = 0;
        while (clock.FixedAccumulator + 1e-6f >= clock.FixedDeltaTime && clock.FixedDeltaTime > 0f && clock.TimeScale > 0f)
        {
            clock.FixedAccumulator -= clock.FixedDeltaTime;
            if (steps++ >= clock.MaxFixedStepsPerFrame)
            {
                // too far behind: drop the rest instead of spiralling
                clock.FixedAccumulator = 0f;
                break;
            }

            FixedStepCount++;
            clock.InFixedStep = true;
            try
            {
                BehaviourVisits += fixedUpdates.Run(static b => b.InvokeFixedUpdate());
                var physics = Scenes.Active.PhysicsIfCreated;
                if (physics != null)
                {
                    physics.Step(clock.FixedDeltaTime);
                    physics.DeliverCallbacks();
                }

                Coroutines.ResumeFixed();
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }

        // 3. updates
        RunStarts();
        BehaviourVisits += updates.Run(static b => b.InvokeUpdate());

        // 4. coroutines
        Coroutines.ResumeFrame();

        // 5. tweens
        Tweens.Advance(clock.DeltaTime, clock.UnscaledDeltaTime);

        // 6. late updates
        BehaviourVisits += lateUpdates.Run(static b => b.InvokeLateUpdate());

        // 7. scene change
        Scenes.ProcessChanges();

        // 8. drawing
        draw?.Invoke();

        // 9. destroyed objects go
        FlushDestroyed();
        CompactQuitListeners();
        Input.EndFrame();
    }

    /// <summary>Tells every behaviour the application quits.</summary>
    public void NotifyQuit()
    {
        CompactQuitListeners();

        // index loop: behaviours added during the pass join it
        for (var i = 0; i < quitListeners.Count; i++)
        {
            var b = quitListeners[i];
            if (b.IsDestroyed)
            {
                continue;
            }

            try
            {
                b.InvokeQuit();
            }
            catch (Exception e)
            {
                Debug.LogError(b.GetType().Name + " failed: " + e);
            }
        }
    }

    private void CompactQuitListeners()
    {
        if (quitListenersDirty)
        {
            quitListenersDirty = false;
            quitListeners.RemoveAll(static b => b.IsDestroyed);
        }
    }

    private void DeliverFocus()
    {
        if (focusEvents.Count == 0)
        {
            return;
        }

        var events = focusEvents.ToArray();
        focusEvents.Clear();
        foreach (var focus in events)
        {
            if (focus == HasFocus)
            {
                continue;
            }

            HasFocus = focus;
            BehaviourVisits += focusListeners.Run(b => b.InvokeFocus(focus));
        }
    }

    private void RunStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        // Starts may create objects whose Starts run in the same pass
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            BehaviourVisits++;
            var b = pendingStarts[i];
            if (!b.StartQueued || b.Started || b.IsDestroyed || !b.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                b.InvokeStart();
            }
            catch (Exception e)
            {
                Debug.LogError("Start of " + b.GetType().Name + " failed: " + e);
            }
        }

        // the list only ever holds behaviours that can start, so after a pass little is left
        pendingStarts.RemoveAll(static b => !b.StartQueued || b.IsDestroyed);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Audio.Dispose();
        Web.Dispose();
        Resources.Dispose();
        Scenes.Active.DisposePhysics();
        // the last save may have something to say, so the log closes after it
        App.DisposePrefs();
        Log.Dispose();
        if (current == this)
        {
            current = null;
        }
    }
}
