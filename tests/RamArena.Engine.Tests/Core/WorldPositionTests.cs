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

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
