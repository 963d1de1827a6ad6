using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using Xunit;

namespace RamArena.Game.Tests.Map;

public sealed class MineTests
{
    [Fact]
    public void ALaidMineGrowsFromNothingToFullSizeInHalfASecond()
    {
        using var rig = new PickupRig();
        var mine = rig.Effects.createMine(40, new Vector3(2f, 0f, 2f))!;
        Assert.Equal(40, mine.damage);
        Assert.True(mine.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(2f, 0f, 2f), mine.Transform.Position);
        Assert.Equal(Vector3.Zero, mine.model!.LocalScale);
        rig.Cars.Host.RunFor(0.25f);
        Assert.InRange(mine.model.LocalScale.X, 1f, 9f);
        rig.Cars.Host.RunFor(0.3f);
        Assert.Equal(new Vector3(MineItem.LAID_SCALE), mine.model.LocalScale);
    }

    [Fact]
    public void MinesComeFromAPoolOfFiftyInTurn()
    {
        using var rig = new PickupRig();
        var laid = Enumerable.Range(0, 51).Select(i => rig.Effects.createMine(30, new Vector3(i * 3f, 0f, 40f))!).ToArray();
        Assert.Equal(50, laid.Distinct().Count());
        Assert.Same(laid[0], laid[50]);
        Assert.Same(rig.Effects.mineObjectPools!.getList()[1], laid[0]);
        Assert.Equal(new Vector3(150f, 0f, 40f), laid[0].Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMineHurtsAndThrowsBackTheCarOfEitherTeam(bool playersOwnCar)
    {
        using var rig = new PickupRig();
        var start = new Vector3(-3f, 0f, 0f);
        BaseCar car = playersOwnCar ? rig.Cars.Player(start, 90f) : rig.Cars.Car(start, 90f);
        var full = car.getNowHP();
        var mine = rig.Effects.createMine(35, new Vector3(0f, 0f, 0.2f))!;
        rig.Cars.Host.RunFor(0.6f);
        Assert.Equal(full, car.getNowHP());

        // drive it straight at the mine
        var body = car.thisRigidbody!;
        rig.Cars.Host.RunUntil(() =>
        {
            if (mine.GameObject.ActiveSelf)
            {
                body.Velocity = new Vector3(8f, 0f, 0f);
            }

            return !mine.GameObject.ActiveSelf;
        }, 2f, "the mine goes off");

        Assert.Equal(full - 35, car.getNowHP());
        Assert.Contains(rig.Effects.mineBoomPools!.getList(), e => e.GameObject.ActiveSelf && e.Transform.Position == mine.Transform.Position);

        // thrown back against its drive, and a little off to the side away from the mine's centre
        rig.Cars.Host.Step();
        Assert.True(body.Velocity.X < 8f - 5f, "not thrown back: " + body.Velocity);
    }

    [Fact]
    public void AMineLaidUnderTheCarGoesOffOnceAndWrecksIgnoreIt()
    {
        using var rig = new PickupRig();
        var player = rig.Cars.Player(Vector3.Zero, 90f);
        var full = player.getNowHP();
        var wreckCar = rig.Cars.Car(new Vector3(10f, 0f, 0f), 0f);
        var wreck = rig.Drops.createDieObject(wreckCar.Transform, Vector3.Zero, wreckCar.boxCollider, wreckCar, -1)!;
        wreckCar.GameObject.SetActive(false);
        var underWreck = rig.Effects.createMine(30, wreck.Transform.Position + new Vector3(0.6f, 0f, 0f))!;
        var underCar = rig.Effects.createMine(30, player.Transform.Position + new Vector3(0.6f, 0f, 0.3f))!;

        rig.Cars.Host.RunFor(1f);
        Assert.False(underCar.GameObject.ActiveSelf);
        Assert.Equal(full - 30, player.getNowHP());
        Assert.True(underWreck.GameObject.ActiveSelf);
    }
}
