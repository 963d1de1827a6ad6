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

    public static RenderRegistry Of(EngineRuntime runtime) => Registries.GetValue(runtime, static _ => new RenderRegistry());

    public static RenderRegistry Current => Of(EngineRuntime.Current);
}
