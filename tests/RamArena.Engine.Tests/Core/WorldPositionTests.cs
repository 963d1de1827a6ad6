using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class WorldPositionTests
{
    [Fact]
    public void AChildFollowsEveryChangeUpItsChainAfterItsPositionWasRead()
    {
        using var host = new HeadlessHost();
        var top = new GameObject("top").Transform;
        var middle = new GameObject("middle", top).Transform;
        var child = new GameObject("child", middle).Transform;
        var other = new GameObject("other").Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        AssertNear(new Vector3(1f, 0f, 0f), child.Position);

        top.LocalPosition = new Vector3(0f, 0f, 5f);
        AssertNear(new Vector3(1f, 0f, 5f), child.Position);

        // yaw 90 turns local +x to -z
        middle.LocalRotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        AssertNear(new Vector3(0f, 0f, 4f), child.Position);

        top.LocalScale = new Vector3(2f);
        AssertNear(new Vector3(0f, 0f, 3f), child.Position);

        other.LocalPosition = new Vector3(10f, 0f, 0f);
        child.SetParent(other, worldPositionStays: false);
        AssertNear(new Vector3(11f, 0f, 0f), child.Position);

        child.Position = Vector3.Zero;
        AssertNear(new Vector3(-10f, 0f, 0f), child.LocalPosition);
        AssertNear(Vector3.Zero, child.Position);
    }

    [Fact]
    public void ALocalMatrixIsScaleThenRotationThenTranslationForUnevenScalesAndAnyTurn()
    {
        var random = new System.Random(3);
        float next(float range) => ((float)random.NextDouble() - 0.5f) * 2f * range;
        for (var i = 0; i < 200; i++)
        {
            var scale = new Vector3(next(3f), next(3f), next(3f));
            var rotation = Quaternion.Normalize(new Quaternion(next(1f), next(1f), next(1f), next(1f)));
            var position = new Vector3(next(50f), next(50f), next(50f));
            var expected = Matrix.CreateScale(scale) * Matrix.CreateFromQuaternion(rotation) * Matrix.CreateTranslation(position);
            var actual = Transform.Compose(scale, rotation, position);
            for (var k = 0; k < 16; k++)
            {
                Assert.Equal(expected[k], actual[k], 1e-5f);
            }
        }
    }

    [Fact]
    public void TheFourWideProductIsTheFrameworksProductBitForBit()
    {
        var random = new Random(7);
        Matrix next()
        {
            var m = default(Matrix);
            for (var k = 0; k < 16; k++)
            {
                // a spread of sizes, so rounding differs with the order of the sums
                m[k] = (float)((random.NextDouble() - 0.5) * Math.Pow(10.0, random.Next(-3, 4)));
            }

            return m;
        }

        for (var i = 0; i < 500; i++)
        {
            var a = next();
            var b = next();
            Transform.Multiply(in a, in b, out var product);
            var expected = a * b;
            for (var k = 0; k < 16; k++)
            {
                Assert.Equal(BitConverter.SingleToInt32Bits(expected[k]), BitConverter.SingleToInt32Bits(product[k]));
            }
        }
    }

    [Fact]
    public void KeptWorldPosesAndStampsFollowEveryChangeAnywhereUpTheChain()
    {
        using var host = new HeadlessHost();
        var random = new System.Random(5);
        float next(float range) => ((float)random.NextDouble() - 0.5f) * 2f * range;
        var chain = new[] { new GameObject("top").Transform, null!, null!, new GameObject("other").Transform };
        chain[1] = new GameObject("middle", chain[0]).Transform;
        chain[2] = new GameObject("child", chain[1]).Transform;
        var child = chain[2];
        var point = new Vector3(1f, 2f, 3f);
        for (var i = 0; i < 300; i++)
        {
            var stamp = child.WorldStamp;

            // read everything, so the next change has kept values to spoil
            _ = (child.Position, child.Rotation, child.InverseTransformPoint(point));
            Assert.Equal(stamp, child.WorldStamp);

            var t = chain[random.Next(chain.Length)];
            var reparented = false;
            switch (random.Next(5))
            {
                case 0:
                    t.LocalPosition = new Vector3(next(20f), next(20f), next(20f));
                    break;
                case 1:
                    t.LocalRotation = Quaternion.Normalize(new Quaternion(next(1f), next(1f), next(1f), next(1f)));
                    break;
                case 2:
                    t.LocalScale = new Vector3(1f + next(0.5f), 1f + next(0.5f), 1f + next(0.5f));
                    break;
                case 3:
                    // the child between its two possible parents
                    child.SetParent(child.Parent == chain[1] ? chain[3] : chain[1], worldPositionStays: false);
                    reparented = true;
                    break;
                default:
                    t.Position = new Vector3(next(20f), 0f, next(20f));
                    break;
            }

            var ancestor = false;
            for (var a = child; a != null; a = a.Parent)
            {
                ancestor |= a == t;
            }

            if (ancestor || reparented)
            {
                Assert.NotEqual(stamp, child.WorldStamp);
            }

            var world = Reference(child);
            AssertNear(world.Translation, child.Position);
            AssertNear(Vector3.Transform(point, Matrix.Invert(world)), child.InverseTransformPoint(point));
            var rotation = ReferenceRotation(child);
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Rotation)) > 1f - 1e-5f, $"step {i}: expected {rotation}, got {child.Rotation}");
        }
    }

    // the pose worked out from the local values alone, with nothing kept
    private static Matrix Reference(Transform t)
    {
        var local = Matrix.CreateScale(t.LocalScale) * Matrix.CreateFromQuaternion(t.LocalRotation) * Matrix.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? local : local * Reference(t.Parent);
    }

    private static Quaternion ReferenceRotation(Transform t) =>
        t.Parent == null ? t.LocalRotation : ReferenceRotation(t.Parent) * t.LocalRotation;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
