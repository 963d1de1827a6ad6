using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>The module's one-per-run objects: an instance counts only while alive in the running host.</summary>
internal static class Live
{
    public static T? of<T>(T? instance) where T : Component =>
        instance != null && instance.IsAlive && EngineRuntime.HasCurrent && instance.GameObject.Runtime == EngineRuntime.Current ? instance : null;
}
