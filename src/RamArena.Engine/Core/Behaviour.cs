using System.Collections;
using RamArena.Engine.Physics;

namespace RamArena.Engine;

/// <summary>A component with an enabled flag, the frame hooks and coroutines.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Started { get; set; }
    internal bool EnabledNotified { get; set; }
    internal HookSet Hooks { get; private set; }

    /// <summary>Registration order, which the hook lists keep.</summary>
    internal long Sequence { get; set; }

    /// <summary>True while it waits in the pending-start list.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>Disabled behaviours get no frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!Awoken || IsDestroyed)
            {
                return;
            }

            if (value && GameObject.ActiveInHierarchy)
            {
                NotifyEnable();
            }
            else if (!value)
            {
                NotifyDisable();
            }
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void NotifyEnable()
    {
        if (EnabledNotified)
        {
            return;
        }

        EnabledNotified = true;
        GameObject.Runtime.Activate(this);
        OnEnable();
    }

    internal void NotifyDisable()
    {
        if (!EnabledNotified)
        {
            return;
        }

        EnabledNotified = false;
        GameObject.Runtime.Deactivate(this);
        OnDisable();
    }

    internal override void RunAwake()
    {
        Hooks = HookSetExtensions.Of(GetType());
        EngineRuntime.Current.Register(this);
        Awake();
        if (IsActiveAndEnabled)
        {
            NotifyEnable();
        }
    }

    internal override void RunDestroy()
    {
        if (Awoken)
        {
            NotifyDisable();
            OnDestroy();
        }

        EngineRuntime.Current.Unregister(this);
    }

    internal void InvokeStart()
    {
        Started = true;
        StartQueued = false;
        Start();
    }

    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFocus(bool focus) => OnApplicationFocus(focus);
    internal void InvokeQuit() => OnApplicationQuit();
    internal void InvokeCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);

    /// <summary>Runs once when the component is created on a live object.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs whenever the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs once per fixed step, before the physics step.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Runs once per frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Runs once per frame after coroutines and tweens.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Runs whenever the behaviour stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs when the behaviour or its object is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>A solid body touched this object's body during the last physics step.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>A collider started overlapping one of this object's triggers (or the reverse).</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>A collider stopped overlapping.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>The window gained or lost focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a coroutine owned by this behaviour; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Coroutines.Start(this, routine);

    /// <summary>Stops one coroutine of this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null)
        {
            EngineRuntime.Current.Coroutines.Stop(routine);
        }
    }

    /// <summary>Stops every coroutine this behaviour started.</summary>
    public void StopAllCoroutines() => EngineRuntime.Current.Coroutines.StopAll(this);
}
