using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

/// <summary>Pending ability choices in a stage: only a real one plays the level-up, and each is taken on the choice screen.</summary>
public class AbilityChoiceTests
{
    private static GameScene StartStage(GameHost game)
    {
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.Step(2);
        return stage;
    }

    private static void Clear(GameScene stage)
    {
        for (var i = 0; i < stage.goalCount; i++)
        {
            stage.UpdateKillCount();
        }
    }

    private static UINewAbility Choice(GameScene stage) => (UINewAbility)stage.gameUI!.uiNewAbility!;

    // waits for the boxes to stop and takes the one at the index
    private static AbilityType Take(GameHost game, GameScene stage, int index)
    {
        var choice = Choice(stage);
        game.Host.RunUntil(() => choice.shown && choice.listRandomBoxs[index].isSelectable(), 5f, "the boxes to stop");
        var type = choice.listRandomBoxs[index].getNowSelectIndex();
        choice.onSelectAbility(index);
        return type;
    }

    private static bool LevelUpShown(GameScene stage) =>
        SoundManager.Instance!.isPlaying("levelUp") && stage.playerComponent!.particleLevelUp!.IsPlaying;

    [Fact]
    public void OnlyAClearThatGainsALevelPlaysTheLevelUpAndItsChoiceIsUsedUpWhenOffered()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var run = PlayerDataManager.Instance!;

        // a deck of armour only, so whichever box is taken the car's maximum grows by the armour's share
        run.listAbilityTypeDeck = new List<AbilityType> { AbilityType.HP_UP, AbilityType.HP_UP };

        // 85 of 90, and the stage's 5 kills bring 50 more: level 2 with one choice pending
        run.setXP(85f);
        Clear(stage);
        Assert.Equal((2, 1), (run.getLevel(), run.getAbilityState()));
        Assert.True(LevelUpShown(stage));
        game.Host.RunUntil(() => stage.doorOpenState, 3f, "the door");
        var max = stage.playerComponent!.getMaxHP();
        Assert.Equal(AbilityType.HP_UP, Take(game, stage, 0));
        Assert.Equal(0, run.getAbilityState());
        var armoured = max + (int)(AbilityBalance.row(AbilityType.HP_UP)["addHP"] / 100f * max);
        Assert.Equal(armoured, stage.playerComponent.getMaxHP());

        stage.playerObject!.Transform.Position = new Vector3(0, 0, 32);
        GameScene? next = null;
        game.Host.RunUntil(() =>
        {
            next = GameObject.FindObjectOfType<GameScene>();
            return next != null && next != stage && next.playerComponent != null;
        }, 5f, "the second stage");
        game.Host.Step(2);

        // the next stage puts the gained armour back on the new car
        Assert.Equal(armoured, next!.playerComponent!.getMaxHP());
        Assert.Single(next.playerComponent.listAbilitys);

        // the second stage's 6 kills stay below level 3
        SoundManager.Instance!.stopSound("levelUp");
        Clear(next!);
        Assert.Equal((2, 0), (run.getLevel(), run.getAbilityState()));
        Assert.False(LevelUpShown(next!));
    }

    [Fact]
    public void ChoicesLeftAtTheFirstTouchAreOfferedASecondApartAndTheEnemiesFollowTheLast()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var run = PlayerDataManager.Instance!;
        run.setAbilityState(2);
        game.Host.RunFor(1.5f);

        game.Host.PointerDown(600, 300);
        game.Host.Step();
        game.Host.PointerUp();
        Assert.True(stage.stopCar);

        // Escape does not open the pause popup under the choice
        game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, true);
        game.Host.Step();
        game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, false);
        Assert.Equal(1f, Time.TimeScale);
        var first = Take(game, stage, 0);
        Assert.Equal(1, run.getAbilityState());
        Assert.False(stage.stopCar);
        game.Host.RunFor(0.9f);
        Assert.False(Choice(stage).listRandomBoxs[0].isSelectable());
        game.Host.RunFor(0.2f);
        Assert.True(stage.stopCar);
        var second = Take(game, stage, 2);
        Assert.Equal(0, run.getAbilityState());
        Assert.Equal(new[] { first, second }, run.getAbilityCurrent());
        Assert.Equal(2, stage.playerComponent!.listAbilitys.Count);

        // the first enemy comes a second after the last offer, not after the touch
        Assert.Equal(0, stage.createCount);
        game.Host.RunFor(1f);
        Assert.Equal(1, stage.createCount);
    }

    [Fact]
    public void ARestartFromThePauseOffersTheTakeOnceAbilitiesAgain()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        var save = DataManager.Instance!;
        var harpoon = new ItemData(ItemType.TYPE_HARPOON, ItemRank.RANK_NORMAL);
        harpoon.setObjectIndex(900);
        save.listInventoryItemDatas.Add(harpoon);
        save.selectBackItemIndex = 900;
        save.saveData();
        var stage = game.StartRun();
        game.Host.Step(2);
        var run = PlayerDataManager.Instance!;
        run.addCurrentAbility(AbilityType.PIERCING);
        Assert.DoesNotContain(AbilityType.PIERCING, run.getAbilityDeck());

        stage.onPause();
        ((UIPause)stage.gameUI!.uiPause!).onRestart();

        Assert.Empty(run.getAbilityCurrent());
        Assert.Contains(AbilityType.PIERCING, run.getAbilityDeck());
        Assert.Equal(14, run.getAbilityDeck().Count);
    }

    [Fact]
    public void WithNothingInTheDeckALevelUpIsUsedUpWithoutAChoiceAndTheCarDrivesOn()
    {
        using var game = new GameHost();
        var stage = StartStage(game);
        var run = PlayerDataManager.Instance!;
        run.clearAbilityDeck();
        run.setXP(85f);
        Clear(stage);
        game.Host.RunUntil(() => stage.doorOpenState, 3f, "the door");
        game.Host.Step();

        Assert.Equal(0, run.getAbilityState());
        Assert.False(Choice(stage).shown);
        Assert.False(stage.stopCar);
    }

    [Fact]
    public void NoStoneFallsOrRollsWhileAStagesFirstChoiceWaitsAndTheyStartWithTheEnemies()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);

        // the canyon's first stage: a falling and a rolling stone every 5.8 s once they start
        var stage = game.StartRun(2);
        game.Host.Step(2);
        var run = PlayerDataManager.Instance!;
        var stones = stage.mapStoneManager!;
        bool Thrown() => stones.dropStonePools!.getList().Exists(s => s.GameObject.ActiveSelf)
            || stones.moveStonePools!.getList().Exists(s => s.GameObject.ActiveSelf);
        run.setAbilityState(1);

        game.Host.PointerDown(600, 300);
        game.Host.Step();
        game.Host.PointerUp();
        Assert.True(stage.stopCar);

        // the player thinks the choice over for longer than two stone intervals
        var choice = Choice(stage);
        game.Host.RunUntil(() => choice.shown && choice.listRandomBoxs[1].isSelectable(), 5f, "the boxes to stop");
        game.Host.RunFor(12f);
        Assert.False(Thrown());
        Assert.Equal(0, stage.createCount);

        choice.onSelectAbility(1);
        game.Host.RunFor(1.1f);
        Assert.Equal(1, stage.createCount);
        game.Host.RunFor(4f);
        Assert.False(Thrown());
        game.Host.RunUntil(Thrown, 2.5f, "the first stones, an interval after the enemies began");
    }
}
