using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.Rendering;

/// <summary>Effects, batches and scratch lists made once per graphics device and reused every frame.</summary>
internal sealed class DeviceResources
{
    private static readonly ConditionalWeakTable<GraphicsDevice, DeviceResources> All = new();

    private DeviceResources(GraphicsDevice device)
    {
        MeshEffect = new BasicEffect(device);
        BatchEffect = new BasicEffect(device);
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Color.White });
        Sprites = new SpriteBatch(device);
    }

    public BasicEffect MeshEffect { get; }

    public BasicEffect BatchEffect { get; }

    public Texture2D White { get; }

    public SpriteBatch Sprites { get; }

    public TransparentBatch Batch { get; } = new();

    /// <summary>What the main camera sees this frame, for culling mesh chunks.</summary>
    public BoundingFrustum Frustum { get; } = new(Matrix.Identity);

    /// <summary>Scratch corners for bounds tests.</summary>
    public Vector3[] Corners { get; } = new Vector3[8];

    public List<TransparentEntry> Transparent { get; } = new();

    public List<(float Depth, TextMesh Text)> Texts { get; } = new();

    public static DeviceResources Of(GraphicsDevice device) => All.GetValue(device, static d => new DeviceResources(d));
}

/// <summary>One thing in the blended pass: a drawable, or one transparent material of a mesh.</summary>
internal readonly record struct TransparentEntry(float Depth, ITransparentDrawable? Item, MeshRenderer? Mesh, int MaterialIndex);
