using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class GroundPlaneTests
{
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, 1f, 0f)]
    [InlineData(-90f, 0f, -1f)]
    public void AHeadingPointsAlongTheGround(float degree, float x, float z)
    {
        var v = GameUtils.DegreeToVector3(degree);
        Assert.Equal(x, v.X, 4);
        Assert.Equal(0f, v.Y);
        Assert.Equal(z, v.Z, 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    public void TheAngleOfADirectionIsTheYawThatFacesIt(float x, float z, float degree)
    {
        Assert.Equal(degree, GameUtils.Vector3ToDegree(new Vector3(x, 5f, z)), 3);
        Assert.Equal(degree, GameUtils.Vector2ToDegree(x, z), 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-90f, 270f)]
    [InlineData(-450f, 270f)]
    [InlineData(-0.00001f, 0f)]
    public void AnglesFoldIntoOneTurn(float angle, float folded)
    {
        var result = GameUtils.angleConvertPositiveNumber(angle);
        Assert.Equal(folded, result, 3);
        Assert.InRange(result, 0f, 359.9999f);
    }

    [Fact]
    public void APoolHandsOutItsSecondCopyFirstAndWrapsWithoutGrowing()
    {
        using var host = new HeadlessHost();
        var template = new Template("Probe", parent => new GameObject("Probe", parent));
        var pool = new ObjectPoolData<GameObject>(3, template, "Probes", false);

        Assert.Equal("Probes", pool.holder.Name);
        Assert.Equal(3, pool.holder.Transform.ChildCount);
        Assert.All(pool.getList(), copy => Assert.False(copy.ActiveSelf));
        var copies = pool.getList();
        var handed = new[] { pool.getObject(), pool.getObject(), pool.getObject(), pool.getObject() };
        Assert.Equal(new[] { copies[1], copies[2], copies[0], copies[1] }, handed);
        Assert.Equal(3, pool.getList().Count);
        Assert.Equal(3, pool.holder.Transform.ChildCount);
    }
}
