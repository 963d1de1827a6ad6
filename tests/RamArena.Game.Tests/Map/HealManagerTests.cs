using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Map;

public sealed class HealManagerTests
{
    // what the stage does every physics step with the player's car
    private static bool StageStep(HealManager heal, Player player)
    {
        if (!player.fullHP() && heal.crashCheck(player.Transform.Position))
        {
            player.healActive(ItemBalance.healPercent);
            return true;
        }

        return false;
    }

    [Fact]
    public void AThrownCanHopsOutAndLandsFourUnitsAway()
    {
        using var rig = new PickupRig();
        var start = new Vector3(3f, 0f, 3f);
        rig.Heal.createOil(start);
        var can = rig.Heal.listActiveOils.Single();
        Assert.Equal(start, can.Transform.Position);
        rig.Cars.Host.RunFor(0.5f);
        Assert.True(can.Transform.Position.Y > 0.5f);
        rig.Cars.Host.RunFor(0.6f);
        Assert.Equal(HealManager.THROW_DISTANCE, PickupRig.Flat(can.Transform.Position, start), 3);
        Assert.Equal(0f, can.Transform.Position.Y, 3);
        Assert.True(can.ActiveSelf);
    }

    [Fact]
    public void AFullHealthCarLeavesTheCanAndAHurtOneUsesItUp()
    {
        using var rig = new PickupRig();
        var player = rig.Cars.Player(new Vector3(20f, 0f, 0f), 90f);
        rig.Heal.createOil(Vector3.Zero);
        rig.Cars.Host.RunFor(1.1f);
        var can = rig.Heal.listActiveOils.Single();
        player.Transform.Position = can.Transform.Position + new Vector3(0.5f, 0f, 0f);
        rig.Cars.Host.Step();

        Assert.False(StageStep(rig.Heal, player));
        Assert.True(can.ActiveSelf);
        Assert.Single(rig.Heal.listActiveOils);

        player.trueDamage(player.getMaxHP() / 2);
        var hurt = player.getNowHP();
        Assert.True(StageStep(rig.Heal, player));
        Assert.Equal(hurt + (int)(player.getMaxHP() * ItemBalance.healPercent / 100f), player.getNowHP());
        Assert.False(can.ActiveSelf);
        Assert.Empty(rig.Heal.listActiveOils);

        // the can is gone: standing on its spot heals no more
        Assert.False(StageStep(rig.Heal, player));
    }

    [Fact]
    public void OneCanIsTakenPerCheckTheFirstInTheListAndFarOnesStay()
    {
        using var rig = new PickupRig();
        for (var i = 0; i < 3; i++)
        {
            rig.Heal.createOil(Vector3.Zero);
        }

        rig.Cars.Host.RunFor(1.1f);
        var cans = rig.Heal.listActiveOils.ToArray();

        // two cans in reach of the car, one far off
        cans[0].Transform.Position = new Vector3(2.9f, 0f, 0f);
        cans[1].Transform.Position = new Vector3(-1f, 0f, 1f);
        cans[2].Transform.Position = new Vector3(0f, 0f, 3.1f);

        Assert.True(rig.Heal.crashCheck(Vector3.Zero));
        Assert.Equal(new[] { cans[1], cans[2] }, rig.Heal.listActiveOils);
        Assert.False(cans[0].ActiveSelf);
        Assert.True(rig.Heal.crashCheck(Vector3.Zero));
        Assert.False(rig.Heal.crashCheck(Vector3.Zero));
        Assert.Equal(new[] { cans[2] }, rig.Heal.listActiveOils);
    }

    [Fact]
    public void ACanHandedOutAgainIsListedOnce()
    {
        using var rig = new PickupRig();
        for (var i = 0; i < HealManager.OIL_POOL_SIZE + 1; i++)
        {
            rig.Heal.createOil(new Vector3(i * 10f, 0f, 0f));
        }

        Assert.Equal(HealManager.OIL_POOL_SIZE, rig.Heal.listActiveOils.Count);
        Assert.Equal("OilObject", rig.Heal.oilObjects!.holder.Name);
        Assert.Same(rig.Heal.oilObjects.getList()[1], rig.Heal.listActiveOils.Single(c => c.Transform.Position == new Vector3(1000f, 0f, 0f)));

        // taking the reused can leaves no stale entry that could heal again from nothing
        Assert.True(rig.Heal.crashCheck(new Vector3(1000f, 0f, 0f)));
        Assert.False(rig.Heal.crashCheck(new Vector3(1000f, 0f, 0f)));
    }
}
