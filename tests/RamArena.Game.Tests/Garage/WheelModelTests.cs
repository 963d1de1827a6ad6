using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.Garage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class WheelModelTests
{
    [Theory]
    [InlineData(0.13f, 0.12f)]
    [InlineData(0.45f, 0.32f)]
    public void TheTyreClosesAndBothHubCapsFaceOutwardProudOfIt(float radius, float width)
    {
        var wheel = ModelKit.Wheel(radius, width, Color.Gold);
        var p = wheel.Positions;
        var tyre = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        var caps = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        for (var i = 0; i < wheel.Indices.Count; i += 3)
        {
            var t = (p[wheel.Indices[i]], p[wheel.Indices[i + 1]], p[wheel.Indices[i + 2]]);
            (wheel.Colors[wheel.Indices[i]] == Color.Gold ? caps : tyre).Add(t);
        }

        // closed: every edge one way round is met by exactly one edge the other way round
        static (Vector3, Vector3) Key(Vector3 a, Vector3 b) => (Round(a), Round(b));
        var edges = tyre.SelectMany(t => new[] { Key(t.A, t.B), Key(t.B, t.C), Key(t.C, t.A) }).ToList();
        Assert.All(edges, e => Assert.Equal(1, edges.Count(o => o == (e.Item2, e.Item1))));

        Assert.Equal(2, caps.Select(c => c.A.Z > 0f).Distinct().Count());
        Assert.All(caps, c =>
        {
            var normal = Vector3.Cross(c.B - c.A, c.C - c.A);
            Assert.True(normal.Z * c.A.Z > 0f, "a hub cap faces into the tyre");
            Assert.True(System.MathF.Abs(c.A.Z) > width / 2f, "a hub cap sits inside the tyre");
        });
    }

    private static Vector3 Round(Vector3 v) => new(System.MathF.Round(v.X, 4), System.MathF.Round(v.Y, 4), System.MathF.Round(v.Z, 4));
}
