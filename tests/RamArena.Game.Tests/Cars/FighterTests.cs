using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class FighterTests
{
    private static Fighter MakeFighter(Vector3 at, float angle)
    {
        var fighter = GameObject.Instantiate(DriverTemplates.FIGHTER_KEY).GetComponent<Fighter>()!;
        fighter.Transform.Position = at;
        fighter.startModelAngle = angle;
        fighter.objectAngle = angle;
        fighter.initFighter(400, 45f);
        fighter.controlStopTime = 0f;
        return fighter;
    }

    [Fact]
    public void AFighterIsBuiltAroundThePlayersStrengthWithThreeOrFourItems()
    {
        using var rig = new PlayerRig();
        for (var i = 0; i < 20; i++)
        {
            var fighter = MakeFighter(new Vector3(i * 4f, 0f, 0f), 0f);
            var items = new[] { fighter.itemFront, fighter.itemBack, fighter.itemLeft, fighter.itemRight };
            Assert.InRange(System.Array.FindAll(items, x => x != null).Length, 3, 4);
            Assert.InRange(fighter.getCarData()!.getHP(), 360, 440);
            Assert.InRange(fighter.getCarData()!.getSpeed(), 30f, 59f);
        }
    }

    [Fact]
    public void AFighterRamsItsTargetAndLetsItGoOnTouch()
    {
        using var rig = new PlayerRig();

        // the fighter rolls up +z and the target is off to the side: it has to turn to reach it
        var target = rig.Car(new Vector3(1.5f, 0f, 3.5f), 0f);
        var fighter = MakeFighter(Vector3.Zero, 90f);
        fighter.thisRigidbody!.Velocity = new Vector3(0f, 0f, 5f);
        fighter.reSettingTarget(target.GameObject, true);

        var before = Vector3.Distance(fighter.Transform.Position, target.Transform.Position);
        rig.Host.RunUntil(
            () =>
            {
                fighter.fighterUpdate(Vector3.Zero, 50f);
                return !fighter.checkTarget();
            },
            2f,
            "the ram");

        Assert.Same(target, fighter.lastCrashCar);
        Assert.True(fighter.time <= 1f);
        Assert.True(Vector3.Distance(fighter.Transform.Position, target.Transform.Position) < before);
    }

    [Theory]
    [InlineData(2f, false, 50f, false)]
    [InlineData(2f, true, 50f, true)]
    [InlineData(8f, false, 50f, true)]
    [InlineData(8f, true, 5f, false)]
    public void AFighterDropsAReachedWaypointOrATargetOffTheField(float distance, bool crash, float field, bool keeps)
    {
        using var rig = new PlayerRig();
        var fighter = MakeFighter(Vector3.Zero, 180f);
        var target = new GameObject("Waypoint");
        target.Transform.Position = new Vector3(distance, 0f, 0f);
        fighter.reSettingTarget(target, crash);

        fighter.fighterUpdate(Vector3.Zero, field);

        Assert.Equal(keeps, fighter.checkTarget());
    }
}
