using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.MiniGames;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.MiniGames;

public class MiniGameWeaponTests
{
    [Theory]
    [InlineData(MiniGameState.MINIGAME_RACE)]
    [InlineData(MiniGameState.MINIGAME_SURVIVOR)]
    public void ThePlayersMountedGunShootsTheOpponents(MiniGameState game)
    {
        using var host = new MiniGameHost();
        MiniGameHost.EquipFront(ItemType.TYPE_GUN);
        BaseCar player;
        List<BaseCar> opponents;
        if (game == MiniGameState.MINIGAME_RACE)
        {
            host.Open(game, SceneNames.MiniGameRace);
            var race = GameObject.FindObjectOfType<MiniGameRace>()!;
            (player, opponents) = (race.player!, race.listEnemyRacers.Cast<BaseCar>().ToList());
        }
        else
        {
            host.Open(game, SceneNames.MiniGameSurvivor);
            var survivor = GameObject.FindObjectOfType<MiniGameSurvivor>()!;
            (player, opponents) = (survivor.player!, survivor.listFighters.Cast<BaseCar>().ToList());
        }

        // on the grid nobody shoots, even with an opponent in the gun's zone
        var gun = player.GameObject.GetComponentInChildren<ItemGun>()!;
        Assert.NotNull(gun);
        var zone = gun.crashObject!.Transform.Position;
        var target = opponents[0];
        target.Transform.Position = new Vector3(zone.X, target.Transform.Position.Y, zone.Z);
        host.Game.Host.RunFor(1.5f);
        Assert.Equal(0, gun.shotCount);
        Assert.All(opponents, o => Assert.Equal(o.getMaxHP(), o.nowHP));

        // from "GO!" on the gun works on an opponent held in its zone (another may stand in its line)
        host.Game.Host.RunUntil(() => target.itemsHeld == false, 10f, "GO!");
        target.stopUpdate();
        if (target is Recer racer)
        {
            racer.startRace = false;
        }

        target.Transform.Position = new Vector3(zone.X, target.Transform.Position.Y, zone.Z);
        host.Game.Host.RunFor(1.5f);
        Assert.True(gun.shotCount > 0, "the gun never fired");
        Assert.True(opponents.Sum(o => o.getMaxHP() - o.nowHP) > 0, "the shots did no harm");
    }
}
