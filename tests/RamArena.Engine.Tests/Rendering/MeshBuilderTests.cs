using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    private static readonly Vector2[] LShape =
    {
        new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f),
    };

    public static TheoryData<string, float> Shapes => new()
    {
        // name, expected volume (NaN: only its sign is checked)
        { "box", 2f * 3f * 4f },
        { "bevel", float.NaN },
        { "wedge", 2f * 3f * 4f / 2f },
        { "cylinder", 6f * 0.5f * 1f * 1f * MathF.Sin(MathF.PI / 3f) * 2f },
        { "cone", float.NaN },
        { "sphere", float.NaN },
        { "ring", float.NaN },
        { "prism", 3f * 1.5f },
        { "prism reversed", 3f * 1.5f },
        { "appended mirror", 2f * 2f * 3f * 4f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FacesWindOutwardsAndNormalsAgreeWithTheWinding(string shape, float volume)
    {
        var mesh = Make(shape);

        // a closed mesh whose faces all wind outwards encloses a positive volume
        var signed = SignedVolume(mesh);
        Assert.True(signed > 0f, shape + " encloses " + signed);
        if (!float.IsNaN(volume))
        {
            Assert.Equal(volume, signed, 3);
        }

        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var winding = Vector3.Cross(b - a, c - a);
            if (winding.LengthSquared() < 1e-12f)
            {
                continue;
            }

            for (var k = 0; k < 3; k++)
            {
                Assert.True(Vector3.Dot(Vector3.Normalize(winding), mesh.Normals[mesh.Indices[i + k]]) > 0.99f, shape + ": a normal disagrees with its face");
            }
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("bevel")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("sphere")]
    public void ConvexShapeNormalsPointAwayFromTheCentre(string shape)
    {
        var mesh = Make(shape);
        var centre = (mesh.Bounds.Min + mesh.Bounds.Max) / 2f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var face = (mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], face - centre) > 0f, shape + " has a face pointing inwards");
        }
    }

    [Fact]
    public void BoundsMatchTheAskedSizeAndFollowAppendedParts()
    {
        var box = MeshBuilder.BevelBox(new Vector3(2f, 1f, 4f), 0.2f, Color.Red);
        Assert.Equal(new BoundingBox(new Vector3(-1f, -0.5f, -2f), new Vector3(1f, 0.5f, 2f)), box.Bounds);

        box.Append(MeshBuilder.Box(Vector3.One, Color.Blue), Matrix.CreateTranslation(0f, 3f, 0f));
        Assert.Equal(3.5f, box.Bounds.Max.Y, 4);
    }

    [Fact]
    public void VerticesAtOneCornerShareASmoothedNormalForTheOutline()
    {
        var mesh = MeshBuilder.Box(Vector3.One, Color.White);
        var corner = new Vector3(0.5f, 0.5f, 0.5f);
        var diagonal = Vector3.Normalize(Vector3.One);
        var found = 0;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (Vector3.Distance(mesh.Positions[i], corner) < 1e-5f)
            {
                found++;
                Assert.True(Vector3.Distance(diagonal, mesh.SmoothNormals[i]) < 1e-4f);
            }
        }

        Assert.Equal(3, found);
    }

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 3f, 4f), Color.Red, Color.Green),
        "bevel" => MeshBuilder.BevelBox(new Vector3(2f, 1f, 3f), 0.2f, Color.Red),
        "wedge" => MeshBuilder.Wedge(new Vector3(2f, 3f, 4f), Color.Red),
        "cylinder" => MeshBuilder.Cylinder(1f, 2f, 6, Color.Red),
        "cone" => MeshBuilder.Cone(1f, 2f, 7, Color.Red),
        "sphere" => MeshBuilder.Sphere(1f, 8, 6, Color.Red),
        "ring" => MeshBuilder.Ring(2f, 0.4f, 10, 5, Color.Red),
        "prism" => MeshBuilder.Prism(LShape, 1.5f, Color.Red),
        "prism reversed" => MeshBuilder.Prism(Reversed(LShape), 1.5f, Color.Red),
        "appended mirror" => new Mesh().Append(MeshBuilder.Box(new Vector3(2f, 3f, 4f), Color.Red), Matrix.CreateScale(-1f, 1f, 1f))
            .Append(MeshBuilder.Box(new Vector3(2f, 3f, 4f), Color.Red), Matrix.CreateTranslation(5f, 0f, 0f)),
        _ => throw new ArgumentException(shape),
    };

    private static List<Vector2> Reversed(IEnumerable<Vector2> points)
    {
        var list = new List<Vector2>(points);
        list.Reverse();
        return list;
    }

    private static float SignedVolume(Mesh mesh)
    {
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        return volume;
    }
}
