using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.Map;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class WorldTests
{
    public static TheoryData<int, float, float, float, float> WallRuns() => new()
    {
        { 1, 20f, 0f, 15f, 0f },
        { 1, -20f, 5f, -15f, 0f },
        { 2, 0f, -20f, 0f, -15f },
        { 2, 10f, 20f, 0f, 15f },
        { 3, 0f, 25f, 0f, 15f },
        { 3, 20f, 20f, 12f, 12f },
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachWorldHasADoorBarrierAndALockThatUnlockingHides(int world)
    {
        using var rig = new ArenaRig(world);
        var barrier = rig.World.Transform.Find(WorldBuilder.DoorLockColliderName)!.GameObject;
        var box = barrier.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        Assert.Equal("Untagged", barrier.Tag);
        var bounds = box.Bounds;
        Assert.True(bounds.Min.X <= -ArenaBounds.DoorHalfWidth && bounds.Max.X >= ArenaBounds.DoorHalfWidth && bounds.Min.Z > 30f, "the barrier spans the door beyond z = 30: " + bounds);

        var map = rig.World.GetComponent<MapObject>()!;
        Assert.NotNull(map.doorLock);
        Assert.True(map.doorLock!.ActiveInHierarchy);
        Assert.NotNull(map.doorLock.GetComponent<MeshRenderer>()?.Mesh);
        map.unlockDoor();
        Assert.False(map.doorLock.ActiveInHierarchy);
        Assert.True(barrier.ActiveSelf, "the stage, not the lock, takes the barrier away");
    }

    [Theory]
    [MemberData(nameof(WallRuns))]
    public void ACarDrivenAtTheWallsStaysInside(int world, float x, float z, float vx, float vz)
    {
        using var rig = new ArenaRig(world);
        var car = rig.Car(new Vector3(x, 0f, z), new Vector3(vx, 0f, vz));
        rig.Host.RunFor(4f);
        var at = car.Transform.Position;
        Assert.InRange(at.X, -ArenaBounds.HalfWidth, ArenaBounds.HalfWidth);
        Assert.InRange(at.Z, -ArenaBounds.HalfLength, ArenaBounds.HalfLength);
        Assert.True(MathF.Abs(at.X) > ArenaBounds.HalfWidth - 4f || MathF.Abs(at.Z) > ArenaBounds.HalfLength - 4f, "the car reached a wall: " + at);
    }

    [Fact]
    public void WithTheBarrierHiddenTheCarLeavesThroughTheDoorIntoTheClosedPassage()
    {
        using var rig = new ArenaRig(2);
        rig.World.Transform.Find(WorldBuilder.DoorLockColliderName)!.GameObject.SetActive(false);
        var car = rig.Car(new Vector3(0f, 0f, 24f), new Vector3(0f, 0f, 15f));
        rig.Host.RunFor(4f);
        var at = car.Transform.Position;
        Assert.True(at.Z > 30f && MathF.Abs(at.X) < ArenaBounds.DoorHalfWidth, "through the door: " + at);
        Assert.True(at.Z < ArenaBounds.GateEndZ, "the passage is closed at its end: " + at);
    }

    [Fact]
    public void MapObstaclesStopACarAndDecorationDoesNot()
    {
        // map 5 rings the start with pillars; one sits on the line from the origin at 22.5 degrees
        using var rig = new ArenaRig(1, map: 5);
        var heading = new Vector3(MathF.Sin(MathHelper.ToRadians(22.5f)), 0f, MathF.Cos(MathHelper.ToRadians(22.5f)));
        var car = rig.Car(heading * 8f, heading * 12f);

        // nose first, as a car drives: a box held square to the world meets the pillar with its
        // front at 22.5 degrees to its course and slides along it past the pillar
        car.Transform.Rotation = Rotations.Euler(0f, 22.5f, 0f);
        rig.Host.RunFor(3f);
        var reached = Vector3.Dot(car.Transform.Position, heading);
        Assert.InRange(reached, 12f, 16.5f);

        foreach (var collider in GameObject.FindObjectsOfType<Collider>())
        {
            if (collider.GameObject.Name == "Car")
            {
                continue;
            }

            Assert.Equal("Untagged", collider.GameObject.Tag);
            var b = collider.Bounds;
            var insideOrOnWalls = b.Min.X >= -ArenaBounds.HalfWidth - (2f * ArenaBounds.WallThickness) && b.Max.X <= ArenaBounds.HalfWidth + (2f * ArenaBounds.WallThickness);
            Assert.True(insideOrOnWalls && b.Max.Z <= ArenaBounds.GateEndZ + ArenaBounds.WallThickness, collider.GameObject.Name + " collides outside the arena: " + b);
        }
    }
}
