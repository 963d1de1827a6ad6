using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public sealed class WreckTests
{
    [Fact]
    public void TheHundredAndFirstWreckReusesTheFirstAndShowsTheNewCarsWeapons()
    {
        using var rig = new PlayerRig();
        rig.Spawner();
        var wrecks = DieObjectManager.Instance!;
        var made = new List<DieObject>();
        for (var i = 0; i < 101; i++)
        {
            var front = i == 100 ? new ItemData(ItemType.TYPE_HEMER, ItemRank.RANK_NORMAL) : null;
            var car = rig.Car(new Vector3(i * 3f, 0f, 0f), 0f, front);
            made.Add(wrecks.createDieObject(car.Transform, Vector3.Zero, car.boxCollider, car, -1)!);
        }

        Assert.Equal(100, new HashSet<DieObject>(made).Count);
        Assert.Same(made[0], made[100]);
        Assert.Equal(ItemType.TYPE_HEMER, made[100].listItems[0]!.getItemType());
        Assert.Equal(new Vector3(300f, 0f, 0f), made[100].Transform.Position);
        Assert.Equal(100, wrecks.listActiveDieObjects.Count);
    }

    [Fact]
    public void AWreckBurnsForThirtySecondsAndThenGoes()
    {
        using var rig = new PlayerRig();
        rig.Spawner();
        var car = rig.Car(Vector3.Zero, 0f);
        var wreck = DieObjectManager.Instance!.createDieObject(car.Transform, new Vector3(2f, 0f, 0f), car.boxCollider, car, -1)!;

        rig.Host.RunFor(29.5f);
        Assert.True(wreck.GameObject.ActiveSelf);
        Assert.True(wreck.fireParticle!.IsPlaying);

        rig.Host.RunFor(1f);
        Assert.False(wreck.GameObject.ActiveSelf);
        Assert.Empty(DieObjectManager.Instance!.listActiveDieObjects);
    }

    [Fact]
    public void AWreckHandedOutAgainLivesItsOwnThirtySeconds()
    {
        using var rig = new PlayerRig();
        rig.Spawner();
        var wrecks = DieObjectManager.Instance!;
        var car = rig.Car(Vector3.Zero, 0f);
        var first = wrecks.createDieObject(car.Transform, Vector3.Zero, car.boxCollider, car, -1)!;
        rig.Host.RunFor(20f);
        DieObject again = first;
        for (var i = 0; i < 100; i++)
        {
            again = wrecks.createDieObject(car.Transform, Vector3.Zero, car.boxCollider, car, -1)!;
        }

        Assert.Same(first, again);
        rig.Host.RunFor(15f);
        Assert.True(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePlayersOwnWreckCountsNoKill()
    {
        using var rig = new PlayerRig();
        rig.Spawner();
        var kills = 0;
        DieObjectManager.Instance!.setCreateDieCallback(_ => kills++);
        var player = rig.Player(Vector3.Zero, 0f);

        player.trueDamage(player.maxHP);

        Assert.Equal(-1, player.nowHP);
        Assert.Single(DieObjectManager.Instance!.listActiveDieObjects);
        Assert.Equal(0, kills);
    }
}
