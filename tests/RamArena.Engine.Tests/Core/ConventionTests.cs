using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class ConventionTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + " got " + actual);

    [Fact]
    public void Yaw90TurnsForwardToPlusX()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        Near(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 90, 0)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(-120f)]
    [InlineData(200f)]
    public void Atan2OfADirectionIsTheYawThatFacesIt(float yaw)
    {
        var facing = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, yaw, 0));
        Assert.Equal(Rotations.Fold(yaw), Rotations.Fold(Rotations.YawOf(facing)), 3);
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var q = Rotations.Euler(90, 90, 0);
        // pitch 90 turns forward to down first, then yaw leaves down alone
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        var r = Rotations.Euler(0, 90, 90);
        // roll 90 turns +x to +y first, then yaw leaves +y alone
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, r));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(45f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(300f, 100f, 200f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        Assert.True(Math.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void ChildPoseFollowsParentRotationAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(10, 0, -4);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
        child.Transform.SetParent(null);
        Near(new Vector3(10, 0, -4), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
    }

    [Fact]
    public void LookAtFacesTheTarget()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        go.Transform.LookAt(new Vector3(-5, 0, 5));
        Assert.Equal(315f, Rotations.Fold(go.Transform.EulerAngles.Y), 2);
        Near(Vector3.Normalize(new Vector3(-1, 0, 1)), go.Transform.Forward);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(3, 3, 3)]
    [InlineData(-1, 3, -1)]
    public void IntegerRangeExcludesItsTopAndGivesTheLowerWhenEqual(int min, int max, int expectedWhenEqual)
    {
        var random = new GameRandom(7);
        for (var i = 0; i < 200; i++)
        {
            var v = random.Range(min, max);
            if (max <= min)
            {
                Assert.Equal(expectedWhenEqual, v);
            }
            else
            {
                Assert.InRange(v, min, max - 1);
            }
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-30f, 30f)]
    [InlineData(5f, 5f)]
    public void FloatRangeStaysWithinBothEnds(float min, float max)
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(min, max), min, max);
        }
    }
}
