using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform, once per material (the first is the main one; extra
/// ones such as a shadow pass draw the whole mesh again), with an optional inverted-hull outline.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>World units of outline per unit of <see cref="OutlineWidth"/>: 5 gives a toy-like edge at play distance.</summary>
    public const float OutlineWorldUnits = 0.012f;

    private Mesh? mesh;

    /// <summary>The mesh drawn; nothing draws while it is null.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            if (OwnsMesh && mesh != value)
            {
                mesh?.ReleaseDeviceCopy();
            }

            mesh = value;
        }
    }

    /// <summary>
    /// True when the mesh was made for this renderer alone: its buffers are freed when the renderer
    /// goes or is given another mesh. Leave false for shared meshes (the resource registry frees those).
    /// </summary>
    public bool OwnsMesh { get; set; }

    /// <summary>The materials, each drawing the whole mesh.</summary>
    public List<Material> Materials { get; } = new() { new Material() };

    /// <summary>The first material, made when the list is empty.</summary>
    public Material Material
    {
        get
        {
            if (Materials.Count == 0)
            {
                Materials.Add(new Material());
            }

            return Materials[0];
        }
        set
        {
            if (Materials.Count == 0)
            {
                Materials.Add(value);
            }
            else
            {
                Materials[0] = value;
            }
        }
    }

    /// <summary>Draws a black edge around the silhouette.</summary>
    public bool Outline { get; set; }

    /// <summary>The edge colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Edge thickness in outline units (see <see cref="OutlineWorldUnits"/>).</summary>
    public float OutlineWidth { get; set; } = 5f;

    /// <summary>A name the game groups renderers by; drawing order within a pass does not depend on it.</summary>
    public string SortingLayer { get; set; } = "Default";

    /// <summary>Hidden renderers keep their state but draw nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether it draws this frame.</summary>
    internal bool IsDrawable => Visible && Mesh != null && Mesh.TriangleCount > 0 && IsActiveAndEnabled;

    /// <summary>Removes the material at an index (the game drops a shadow pass this way).</summary>
    public void RemoveMaterialAt(int index)
    {
        if (index >= 0 && index < Materials.Count)
        {
            Materials.RemoveAt(index);
        }
    }

    /// <summary>Uses the mesh registered under a key; false when there is none.</summary>
    public bool LoadMesh(string key)
    {
        Mesh = EngineRuntime.Current.Resources.Load<Mesh>(key);
        return Mesh != null;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Meshes.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Meshes.Remove(this);

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (OwnsMesh)
        {
            mesh?.ReleaseDeviceCopy();
        }
    }
}
