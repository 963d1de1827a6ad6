namespace RamArena.Engine.Tweening;

/// <summary>Runs the tweens of one runtime (placeholder until the tween library lands).</summary>
public sealed class TweenManager
{
    private readonly EngineRuntime runtime;

    internal TweenManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    internal EngineRuntime Runtime => runtime;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        _ = scaledDelta;
        _ = unscaledDelta;
    }

    internal void KillObject(GameObject gameObject) => _ = gameObject;
}
