using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class CrashDirectionTests
{
    [Theory]
    [InlineData(0f, 0f, CrashDirection.CRASH_FRONT)]
    [InlineData(0f, 44f, CrashDirection.CRASH_FRONT)]
    [InlineData(0f, 45f, CrashDirection.CRASH_RIGHT)]
    [InlineData(0f, 90f, CrashDirection.CRASH_RIGHT)]
    [InlineData(0f, 134f, CrashDirection.CRASH_RIGHT)]
    [InlineData(0f, 135f, CrashDirection.CRASH_BACK)]
    [InlineData(0f, 180f, CrashDirection.CRASH_BACK)]
    [InlineData(0f, -45f, CrashDirection.CRASH_LEFT)]
    [InlineData(0f, -135f, CrashDirection.CRASH_BACK)]
    [InlineData(180f, 90f, CrashDirection.CRASH_RIGHT)]
    [InlineData(180f, -90f, CrashDirection.CRASH_LEFT)]
    [InlineData(350f, 80f, CrashDirection.CRASH_RIGHT)]
    [InlineData(350f, 20f, CrashDirection.CRASH_FRONT)]
    [InlineData(10f, -80f, CrashDirection.CRASH_LEFT)]
    [InlineData(270f, 135f, CrashDirection.CRASH_BACK)]
    public void ATargetOffTheHeadingTouchesTheSideItFaces(float heading, float off, CrashDirection expected)
    {
        using var rig = new CarRig();
        var car = rig.Car("car", Vector3.Zero, heading);
        var target = GameUtils.DegreeToVector3(heading + off) * 5f;

        Assert.Equal(expected, car.getCrashDirection(target));
    }
}
