using System;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>
/// Base of every manager: <see cref="Instance"/> finds the one live T among the scene objects or
/// makes it, under a per-class lock. Process-wide managers keep their object across scenes.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static readonly object _syncobj = new();

    // the cache and the quit mark belong to the thread's runtime (each host runs on one thread,
    // and hosts on other threads must neither evict this one's instance nor end its quit)
    [ThreadStatic]
    private static T? _instance;

    // quitting is remembered per runtime, so a fresh host starts with live singletons again
    [ThreadStatic]
    private static EngineRuntime? closingRuntime;

    /// <summary>Set once the application has begun to quit; Instance then returns none.</summary>
    public static bool appIsClosing => closingRuntime != null && EngineRuntime.HasCurrent && closingRuntime == EngineRuntime.Current;

    /// <summary>The one instance, made on first use; null once the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (appIsClosing)
            {
                return null;
            }

            // the cache is this thread's own: a live instance of this runtime needs no lock
            var runtime = EngineRuntime.Current;
            if (_instance != null && _instance.IsAlive && _instance.GameObject.Runtime == runtime)
            {
                return _instance;
            }

            lock (_syncobj)
            {
                if (_instance == null || !_instance.IsAlive || _instance.GameObject.Runtime != runtime)
                {
                    _instance = null;
                    var found = GameObject.FindObjectsOfType<T>(includeInactive: true);
                    if (found.Count > 0)
                    {
                        _instance = found[0];
                        if (found.Count > 1)
                        {
                            Debug.LogError("There is more than one " + typeof(T).Name + " in the scene.");
                        }
                    }
                }

                if (_instance == null)
                {
                    var name = typeof(T).FullName ?? typeof(T).Name;
                    var holder = GameObject.Find(name) ?? new GameObject(name);
                    _instance = holder.AddComponent<T>();
                }

                return _instance;
            }
        }
    }

    /// <summary>Process-wide managers return true and survive every scene change.</summary>
    protected virtual bool KeepAcrossScenes => false;

    protected override void Awake()
    {
        if (KeepAcrossScenes)
        {
            GameObject.DontDestroyOnLoad(GameObject);
        }
    }

    protected override void OnApplicationQuit() => closingRuntime = EngineRuntime.Current;
}
