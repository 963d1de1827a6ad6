using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

public sealed class FacetGroupsTests
{
    // round, bevelled, slanted and thin parts together, like a car with its wheels and cab
    private static Mesh Car()
    {
        var mesh = new Mesh("Car");
        mesh.Append(MeshBuilder.BevelBox(new Vector3(2f, 0.6f, 1f), 0.1f), Matrix.CreateTranslation(0f, 0.5f, 0f));
        mesh.Append(MeshBuilder.Wedge(new Vector3(0.8f, 0.4f, 0.6f)), Matrix.CreateRotationY(0.3f) * Matrix.CreateTranslation(0.3f, 1f, 0f));
        mesh.Append(MeshBuilder.Sphere(0.3f, 7, 5), Matrix.CreateTranslation(-0.6f, 1f, 0f));
        mesh.Append(MeshBuilder.Cylinder(0.25f, 0.02f, 8), Matrix.CreateRotationX(MathHelper.PiOver2) * Matrix.CreateTranslation(0.7f, 0.25f, 0.5f));
        return mesh;
    }

    // directions spread evenly over the sphere
    private static IEnumerable<Vector3> Directions(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var y = 1f - (2f * (i + 0.5f) / count);
            var r = MathF.Sqrt(1f - (y * y));
            var a = i * 2.399963f;
            yield return new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
        }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.04f, true)]
    [InlineData(0.12f, true)]
    public void EveryTriangleFacingTheDrawnWayIsSentAndMostOthersAreNot(float hullWidth, bool backs)
    {
        var mesh = Car();
        var ordered = mesh.Indices.ToArray();
        var groups = FacetGroups.Sort(mesh.Positions.ToArray(), ordered);
        var smooth = mesh.SmoothNormals;
        var drawn = mesh.Positions.Select((p, i) => p + (smooth[i] * hullWidth)).ToArray();
        if (hullWidth > 0f)
        {
            groups = groups.On(drawn, ordered);
        }

        var triangles = ordered.Length / 3;
        var sent = 0;
        foreach (var view in Directions(300))
        {
            var runs = new List<(int Start, int Count)>();
            groups.Draw((start, count) => runs.Add((start / 3, count)), view, backs);
            Assert.True(runs.Count <= 8, $"{runs.Count} calls for one view");
            var inRun = new bool[triangles];
            foreach (var (start, count) in runs)
            {
                for (var t = start; t < start + count; t++)
                {
                    Assert.False(inRun[t]);
                    inRun[t] = true;
                    sent++;
                }
            }

            for (var t = 0; t < triangles; t++)
            {
                var a = drawn[ordered[3 * t]];
                var facing = Vector3.Dot(Vector3.Cross(drawn[ordered[(3 * t) + 1]] - a, drawn[ordered[(3 * t) + 2]] - a), view);
                if (backs ? facing > 0f : facing < 0f)
                {
                    Assert.True(inRun[t], $"triangle {t} faces the drawn way along {view} but is left out");
                }
            }
        }

        Assert.InRange(sent / (300.0 * triangles), 0.3, 0.75);
    }
}
