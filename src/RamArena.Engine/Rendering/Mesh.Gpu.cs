using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.Rendering;

public sealed partial class Mesh
{
    private Vector3[]? smoothNormals;
    private int smoothVersion = -1;
    private GpuCopy? gpu;

    /// <summary>One normal per vertex averaged over every vertex at the same position, so an
    /// expanded hull stays closed at flat-shaded corners.</summary>
    internal Vector3[] SmoothNormals
    {
        get
        {
            if (smoothNormals != null && smoothVersion == Version)
            {
                return smoothNormals;
            }

            var sums = new Dictionary<(int, int, int), Vector3>();
            var keys = new (int, int, int)[positions.Count];
            for (var i = 0; i < positions.Count; i++)
            {
                var p = positions[i] * 10000f;
                keys[i] = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
                sums[keys[i]] = sums.GetValueOrDefault(keys[i]) + normals[i];
            }

            var result = new Vector3[positions.Count];
            for (var i = 0; i < result.Length; i++)
            {
                var n = sums[keys[i]];
                result[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : normals[i];
            }

            smoothVersion = Version;
            return smoothNormals = result;
        }
    }

    /// <summary>The vertex and index buffers on a device, uploaded once per version.</summary>
    internal GpuCopy GetGpu(GraphicsDevice device)
    {
        if (gpu == null || gpu.Device != device || gpu.Version != Version || gpu.Vertices.IsDisposed)
        {
            gpu?.Dispose();
            gpu = new GpuCopy(device, this);
        }

        return gpu;
    }

    /// <summary>The buffers uploaded for drawing, if any.</summary>
    internal GpuCopy? DeviceCopy => gpu;

    /// <inheritdoc/>
    public void ReleaseDeviceCopy()
    {
        gpu?.Dispose();
        gpu = null;
    }

    /// <summary>A mesh's buffers on one device, with its outline hulls by width.</summary>
    internal sealed class GpuCopy : IDisposable
    {
        private readonly Mesh mesh;
        private readonly Dictionary<int, VertexBuffer> hulls = new();

        public GpuCopy(GraphicsDevice device, Mesh mesh)
        {
            this.mesh = mesh;
            Device = device;
            Version = mesh.Version;
            Vertices = Upload(device, mesh, 0f);
            Chunks = MeshChunk.Split(mesh.positions, mesh.indices, out var ordered);
            var large = mesh.VertexCount > ushort.MaxValue;
            Indices = new IndexBuffer(device, large ? IndexElementSize.ThirtyTwoBits : IndexElementSize.SixteenBits, Math.Max(1, mesh.indices.Count), BufferUsage.WriteOnly);
            if (mesh.indices.Count > 0)
            {
                if (large)
                {
                    Indices.SetData(ordered);
                }
                else
                {
                    var shorts = new ushort[ordered.Length];
                    for (var i = 0; i < shorts.Length; i++)
                    {
                        shorts[i] = (ushort)ordered[i];
                    }

                    Indices.SetData(shorts);
                }
            }
        }

        public GraphicsDevice Device { get; }

        public int Version { get; }

        public VertexBuffer Vertices { get; }

        public IndexBuffer Indices { get; }

        /// <summary>The runs of <see cref="Indices"/> that can be culled apart.</summary>
        public MeshChunk[] Chunks { get; }

        /// <summary>Draws the chunks that can be seen, joining neighbouring runs into one call.</summary>
        public void DrawVisible(BoundingFrustum frustum, in Matrix world, float margin, Vector3[] corners)
        {
            var start = -1;
            var primitives = 0;
            foreach (var chunk in Chunks)
            {
                if (!chunk.IsVisible(frustum, world, margin, corners))
                {
                    continue;
                }

                if (start >= 0 && start + (3 * primitives) == chunk.StartIndex)
                {
                    primitives += chunk.PrimitiveCount;
                    continue;
                }

                Draw(start, primitives);
                start = chunk.StartIndex;
                primitives = chunk.PrimitiveCount;
            }

            Draw(start, primitives);
        }

        /// <summary>The mesh pushed out along its smoothed normals by a width in its own units.</summary>
        public VertexBuffer Hull(float width)
        {
            // PERF: widths are bucketed to a thousandth so a car keeps one hull while it scales a little
            var key = (int)MathF.Round(width * 1000f);
            if (!hulls.TryGetValue(key, out var hull) || hull.IsDisposed)
            {
                hull = Upload(Device, mesh, key / 1000f);
                hulls[key] = hull;
            }

            return hull;
        }

        private void Draw(int start, int primitives)
        {
            if (primitives > 0)
            {
                Device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, start, primitives);
            }
        }

        public void Dispose()
        {
            Vertices.Dispose();
            Indices.Dispose();
            foreach (var hull in hulls.Values)
            {
                hull.Dispose();
            }
        }

        private static VertexBuffer Upload(GraphicsDevice device, Mesh mesh, float expand)
        {
            var data = new MeshVertex[Math.Max(1, mesh.VertexCount)];
            var smooth = expand != 0f ? mesh.SmoothNormals : null;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var p = mesh.positions[i];
                if (smooth != null)
                {
                    p += smooth[i] * expand;
                }

                data[i] = new MeshVertex(p, mesh.normals[i], mesh.colors[i], mesh.uvs[i]);
            }

            var buffer = new VertexBuffer(device, MeshVertex.Declaration, data.Length, BufferUsage.WriteOnly);
            try
            {
                buffer.SetData(data);
            }
            catch
            {
                buffer.Dispose();
                throw;
            }

            return buffer;
        }
    }
}
