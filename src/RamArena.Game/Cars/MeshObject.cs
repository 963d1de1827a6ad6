using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

/// <summary>One mesh slot of a car model (the body or a weapon) with its black outline.</summary>
public sealed class MeshObject : Behaviour
{
    public bool autoMesh = true;
    public bool outlineState = true;
    public bool outlineChild = true;
    public MeshRenderer? meshFilter;
    public MeshRenderer? meshRenderer;

    // the engine draws the outline on the renderer itself; this remembers that one was added
    public MeshRenderer? outline;

    protected override void Awake()
    {
        if (autoMesh)
        {
            findMesh();
        }
    }

    public void initObject(string? key)
    {
        findMesh();
        if (meshRenderer == null)
        {
            return;
        }

        meshRenderer.SortingLayer = "Default";
        if (!string.IsNullOrEmpty(key))
        {
            meshRenderer.Mesh = AssetManager.Instance?.LoadMesh(key);
            if (outlineState)
            {
                addOutLine();
            }
        }
        else
        {
            meshRenderer.Mesh = null;
            if (outline != null)
            {
                outline.Outline = false;
            }
        }
    }

    public void addOutLine()
    {
        if (meshRenderer == null)
        {
            return;
        }

        if (outline == null)
        {
            outline = meshRenderer;
            outline.OutlineWidth = 5f;
            outline.OutlineColor = Color.Black;
        }

        outline.Outline = true;
    }

    public void setMaterial(Material material)
    {
        findMesh();
        if (meshRenderer != null)
        {
            meshRenderer.Material = material;
        }
    }

    public void setOutlineColor(Color color)
    {
        if (outline != null)
        {
            outline.OutlineColor = color;
        }
    }

    public void setOutlineSize(float size)
    {
        if (outline != null)
        {
            outline.OutlineWidth = size;
        }
    }

    private void findMesh()
    {
        meshRenderer ??= GetComponent<MeshRenderer>() ?? GameObject.GetComponentInChildren<MeshRenderer>(true);
        meshFilter ??= meshRenderer;
    }
}
