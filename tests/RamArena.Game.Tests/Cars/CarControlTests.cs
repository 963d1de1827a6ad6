using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class CarControlTests
{
    [Fact]
    public void HardSteeringBrakesNoLowerThanFourFifthsOfTopSpeedAndTheCarComesRound()
    {
        using var rig = new CarRig();
        var car = rig.Car("car", Vector3.Zero, 180f);
        var target = 180f;
        car.Driver = c => c.updateControl(0f, target);
        rig.Host.RunFor(2f);
        Assert.Equal(car.maxSpeed, car.activeSpeed);

        // the target swings 3.5 degrees a step, as full steering does, long enough to brake right down
        var lowest = car.activeSpeed;
        car.Driver = c =>
        {
            target += 3.5f;
            c.updateControl(0f, target);
            lowest = System.MathF.Min(lowest, c.activeSpeed);
        };
        rig.Host.RunFor(2.5f);
        Assert.Equal(0.8f * car.maxSpeed, lowest, 3);

        car.Driver = c => c.updateControl(0f, target);
        rig.Host.RunFor(2f);
        var heading = GameUtils.DegreeToVector3(target);
        var velocity = Vector3.Normalize(car.getVelocity().Flat());
        Assert.True(Vector3.Dot(heading, velocity) > 0.99f, "drives along " + velocity + ", wanted " + heading);
        Assert.True(Vector3.Dot(heading, car.Transform.Right) > 0.99f, "the nose points along the heading");
    }

    [Theory]
    [InlineData(CarType.TYPE_BIG, ItemType.TYPE_BOOSTER, CarDirectionType.DIRECTION_TYPE_BACK, -0.877f, 1.115f, 0f, 2f)]
    [InlineData(CarType.TYPE_SMALL, ItemType.TYPE_GUN, CarDirectionType.DIRECTION_TYPE_LEFT, -0.15f, 0.55f, 0.08f, 2f)]
    [InlineData(CarType.TYPE_MIDDLE, ItemType.TYPE_SOUND_HP, CarDirectionType.DIRECTION_TYPE_RIGHT, 0f, 0.638f, -0.255f, 1f)]
    [InlineData(CarType.TYPE_BIG, ItemType.TYPE_WALL, CarDirectionType.DIRECTION_TYPE_LEFT, -0.448f, 0.638f, 0.045f, 2f)]
    public void ItemsMountWhereTheirGroupSitsOnEachCarSize(CarType car, ItemType item, CarDirectionType slot, float x, float y, float z, float scale)
    {
        var p = ItemPositions.getItemPosition(car, item, slot)!;

        Assert.Equal(new Vector3(x, y, z), p[0]);
        Assert.Equal(new Vector3(scale), p[2]);
    }
}
