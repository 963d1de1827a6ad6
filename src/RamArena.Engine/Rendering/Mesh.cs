using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// Triangles on the CPU: positions, normals, vertex colours, optional texture coordinates and
/// indices. Front faces wind so that cross(b - a, c - a) points out of the solid.
/// </summary>
[SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable", Justification = "most meshes are geometry built and dropped undrawn; the buffers of a drawn one are freed through IDeviceCopy by its owner, and by the device with itself")]
public sealed partial class Mesh : IDeviceCopy
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();
    private BoundingBox? bounds;

    /// <summary>A mesh with a name for logs.</summary>
    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>The key or a description.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions.</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>Vertex normals (one per vertex).</summary>
    public IReadOnlyList<Vector3> Normals => normals;

    /// <summary>Vertex colours.</summary>
    public IReadOnlyList<Color> Colors => colors;

    /// <summary>Texture coordinates, one per vertex (zero where a part had none).</summary>
    public IReadOnlyList<Vector2> Uvs => uvs;

    /// <summary>Whether any part was given texture coordinates.</summary>
    public bool HasUvs { get; private set; }

    /// <summary>Triangle corners, three per triangle.</summary>
    public IReadOnlyList<int> Indices => indices;

    /// <summary>Number of vertices.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => indices.Count / 3;

    /// <summary>Bumped on every change, so uploaded copies know they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>The box around every vertex.</summary>
    public BoundingBox Bounds => bounds ??= positions.Count == 0 ? default : BoundingBox.CreateFromPoints(positions);

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2? uv = null)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv ?? Vector2.Zero);
        HasUvs |= uv.HasValue;
        Changed();
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle by vertex indices.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (Math.Max(a, Math.Max(b, c)) >= positions.Count || Math.Min(a, Math.Min(b, c)) < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(a), "triangle refers to a missing vertex");
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
        Changed();
    }

    /// <summary>Adds a flat polygon (convex, corners in front-face order) with one normal and colour.</summary>
    public void AddFace(IReadOnlyList<Vector3> corners, Color color, IReadOnlyList<Vector2>? faceUvs = null)
    {
        if (corners.Count < 3)
        {
            throw new ArgumentException("a face needs three corners");
        }

        var normal = FaceNormal(corners);
        var first = positions.Count;
        for (var i = 0; i < corners.Count; i++)
        {
            AddVertex(corners[i], normal, color, faceUvs?[i]);
        }

        for (var i = 1; i < corners.Count - 1; i++)
        {
            AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>Appends another mesh moved by a matrix (row vectors); normals follow the rotation.</summary>
    public Mesh Append(Mesh other, Matrix transform)
    {
        var offset = positions.Count;
        var normalMatrix = Matrix.Transpose(Matrix.Invert(transform));
        var flips = transform.Determinant() < 0f;
        for (var i = 0; i < other.positions.Count; i++)
        {
            var n = Vector3.TransformNormal(other.normals[i], normalMatrix);
            AddVertex(Vector3.Transform(other.positions[i], transform), n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, other.colors[i], other.HasUvs ? other.uvs[i] : null);
        }

        for (var i = 0; i < other.indices.Count; i += 3)
        {
            // a mirroring matrix turns faces inside out unless the winding turns with it
            var b = other.indices[i + 1] + offset;
            var c = other.indices[i + 2] + offset;
            AddTriangle(other.indices[i] + offset, flips ? c : b, flips ? b : c);
        }

        return this;
    }

    /// <summary>Appends another mesh as it is.</summary>
    public Mesh Append(Mesh other) => Append(other, Matrix.Identity);

    /// <summary>Paints every vertex one colour.</summary>
    public Mesh Recolor(Color color)
    {
        for (var i = 0; i < colors.Count; i++)
        {
            colors[i] = color;
        }

        Changed();
        return this;
    }

    /// <summary>The outward normal of a flat polygon in front-face order.</summary>
    public static Vector3 FaceNormal(IReadOnlyList<Vector3> corners)
    {
        // Newell's method: robust for polygons with nearly collinear first corners
        var n = Vector3.Zero;
        for (var i = 0; i < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            n += Vector3.Cross(a, b);
        }

        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private void Changed()
    {
        bounds = null;
        Version++;
    }
}
