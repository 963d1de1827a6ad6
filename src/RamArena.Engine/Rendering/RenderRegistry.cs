using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace RamArena.Engine.Rendering;

/// <summary>
/// The enabled cameras, lights and renderers of one runtime, kept by their OnEnable and
/// OnDisable so drawing never walks the object tree.
/// </summary>
internal sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, RenderRegistry> Registries = new();

    public List<Camera> Cameras { get; } = new();

    public List<DirectionalLight> Lights { get; } = new();

    public List<MeshRenderer> Meshes { get; } = new();

    public List<ITransparentDrawable> Transparent { get; } = new();

    public List<TextMesh> Texts { get; } = new();

    private int cameraCount;
    private int lightCount;
    private int meshCount;
    private int transparentCount;
    private int textCount;

    public static RenderRegistry Of(EngineRuntime runtime) => Registries.GetValue(runtime, static _ => new RenderRegistry());

    /// <summary>
    /// Counts a drawing behaviour made or gone, and keeps room in its list for every one of its
    /// kind that exists: a pool's copies are made asleep and first switched on in play, and
    /// switching them on must never grow a list.
    /// </summary>
    public void Count(Behaviour behaviour, int change)
    {
        switch (behaviour)
        {
            case Camera:
                Keep(Cameras, ref cameraCount, change);
                break;
            case DirectionalLight:
                Keep(Lights, ref lightCount, change);
                break;
            case MeshRenderer:
                Keep(Meshes, ref meshCount, change);
                break;
            case TextMesh:
                Keep(Texts, ref textCount, change);
                break;
            case ITransparentDrawable:
                Keep(Transparent, ref transparentCount, change);
                break;
        }
    }

    private static void Keep<T>(List<T> list, ref int count, int change)
    {
        count += change;
        list.EnsureCapacity(count);
    }

    public static RenderRegistry Current => Of(EngineRuntime.Current);
}
