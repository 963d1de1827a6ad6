/*
 * Plays one full circle: equip an item in the garage, start a run, earn coins, die, and return to
 * the garage. GarageRig supplies the game and the garage taps, and the stage is then driven
 * through its player and game-over view. The item and coins are checked on both sides of the scene
 * changes, so the save and the run's singleton must carry them across.
 */
using System.Globalization;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class GarageRunTests
{
    [Fact]
    public void ARunStartsFromTheGarageWithTheEquippedItemAndEndsBackInItWithTheEarnedCoins()
    {
        var rig = new GarageRig(data => data.addItemCard(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL, 1));
        using var _ = rig;
        rig.OpenSlot(0);
        var cell = rig.Touch(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL);
        rig.Tap(cell.panel!);
        rig.Tap(rig.View.returnButton!);
        rig.Game.Host.RunFor(1.1f);

        var stage = rig.Game.StartRun();
        rig.Game.Host.Step(2);
        Assert.Equal(ItemType.TYPE_BLADE, stage.playerComponent!.itemFront?.getItemType());
        var run = PlayerDataManager.Instance!;
        // Three pickups make sure there is something to credit at the end.
        for (var i = 0; i < 3; i++)
        {
            run.addCoinCount();
        }

        run.setOneMoreState(true);
        var player = stage.playerComponent;
        player.offGameStateNotDamage();
        // Twice the maximum HP is fatal even from full health.
        player.trueDamage(player.getMaxHP() * 2);
        rig.Game.Host.RunFor(1.1f);
        var result = (UIGameOver)stage.gameUI!.uiGameOver!;
        rig.Game.Host.RunFor(3.2f);
        rig.Game.TapButtonAt(result.panel!);
        // The step between the taps lets the first be handled before the second arrives.
        rig.Game.Host.Step();
        rig.Game.TapButtonAt(result.panel!);
        rig.Game.RunUntilScene(SceneNames.CarSetting, 8f);

        // The garage was loaded anew, so its scene object is looked up again instead of reusing
        // the one from before the run.
        var garage = Engine.GameObject.FindObjectOfType<CarSettingScene>()!;
        rig.Game.Host.RunUntil(() => garage.started, 3f, "garage back");
        var coins = (int)DataManager.Instance!.coin;
        // Only a positive amount is required; the exact credit is left open, and the counter must
        // match whatever it is.
        Assert.True(coins > 0, "no coins credited");
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), garage.uiCarSettingButtonComponent!.coinUI!.textCoin!.Value);
        Assert.Equal(ItemType.TYPE_BLADE, garage.playerComponent!.itemFront?.getItemType());
    }
}
