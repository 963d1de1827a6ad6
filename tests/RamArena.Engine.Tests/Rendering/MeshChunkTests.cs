using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

public sealed class MeshChunkTests
{
    // a 100 x 100 floor of 64 x 64 quads: 8192 triangles, enough to be split
    private static (List<Vector3> Positions, List<int> Indices) Floor()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        const int n = 64;
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var i = positions.Count;
                var step = 100f / n;
                positions.Add(new Vector3(x * step, 0f, z * step));
                positions.Add(new Vector3(x * step, 0f, (z + 1) * step));
                positions.Add(new Vector3((x + 1) * step, 0f, (z + 1) * step));
                positions.Add(new Vector3((x + 1) * step, 0f, z * step));
                indices.AddRange(new[] { i, i + 1, i + 2, i, i + 2, i + 3 });
            }
        }

        return (positions, indices);
    }

    private static IEnumerable<(int, int, int)> Triangles(IReadOnlyList<int> indices, int start, int count)
    {
        for (var i = start; i < start + (3 * count); i += 3)
        {
            yield return (indices[i], indices[i + 1], indices[i + 2]);
        }
    }

    [Fact]
    public void SplittingKeepsEveryTriangleWithItsWindingInsideItsChunkBounds()
    {
        var (positions, indices) = Floor();
        var chunks = MeshChunk.Split(positions, indices, out var ordered);

        Assert.True(chunks.Length > 1);
        Assert.Equal(Triangles(indices, 0, indices.Count / 3).OrderBy(t => t), Triangles(ordered, 0, ordered.Length / 3).OrderBy(t => t));
        Assert.Equal(indices.Count / 3, chunks.Sum(c => c.PrimitiveCount));
        foreach (var chunk in chunks)
        {
            foreach (var (a, b, c) in Triangles(ordered, chunk.StartIndex, chunk.PrimitiveCount))
            {
                Assert.All(new[] { a, b, c }, v => Assert.NotEqual(ContainmentType.Disjoint, chunk.Bounds.Contains(positions[v])));
            }
        }
    }

    [Theory]
    [InlineData(5f, 5f, true)]
    [InlineData(95f, 95f, false)]
    [InlineData(-300f, 5f, false)]
    public void OnlyChunksUnderTheCameraAreVisible(float lookX, float lookZ, bool cornerChunkSeen)
    {
        var (positions, indices) = Floor();
        var chunks = MeshChunk.Split(positions, indices, out _);
        var eye = new Vector3(lookX, 10f, lookZ);
        var frustum = new BoundingFrustum(Matrix.CreateLookAt(eye, new Vector3(lookX, 0f, lookZ + 0.01f), Vector3.UnitY) * Matrix.CreatePerspectiveFieldOfView(MathHelper.PiOver4, 1f, 0.1f, 100f));
        var corners = new Vector3[8];

        var seen = chunks.Where(c => c.IsVisible(frustum, Matrix.Identity, 0f, corners)).ToList();

        Assert.Equal(cornerChunkSeen, seen.Any(c => c.Bounds.Contains(new Vector3(1f, 0f, 1f)) != ContainmentType.Disjoint));
        Assert.True(seen.Count < chunks.Length);
    }

    [Fact]
    public void TheWorldMatrixAndMarginMoveWhatIsVisible()
    {
        var (positions, indices) = Floor();
        var chunks = MeshChunk.Split(positions, indices, out _);
        var frustum = new BoundingFrustum(Matrix.CreateLookAt(new Vector3(-300f, 10f, 5f), new Vector3(-300f, 0f, 5.01f), Vector3.UnitY) * Matrix.CreatePerspectiveFieldOfView(MathHelper.PiOver4, 1f, 0.1f, 100f));
        var corners = new Vector3[8];

        Assert.DoesNotContain(chunks, c => c.IsVisible(frustum, Matrix.Identity, 0f, corners));
        Assert.Contains(chunks, c => c.IsVisible(frustum, Matrix.CreateTranslation(-300f, 0f, 0f), 0f, corners));
        // the moved floor ends 6 units short of the view: a wider outline reaches into it
        Assert.DoesNotContain(chunks, c => c.IsVisible(frustum, Matrix.CreateTranslation(-410f, 0f, 0f), 0f, corners));
        Assert.Contains(chunks, c => c.IsVisible(frustum, Matrix.CreateTranslation(-410f, 0f, 0f), 8f, corners));
    }
}
