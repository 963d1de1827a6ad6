using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class StageEndTests
{
    private sealed class Run : System.IDisposable
    {
        public Run(int world = 1, int stage = 1)
        {
            Game = new GameHost();
            Game.RunUntilScene(SceneNames.CarSetting);
            var scenes = SceneChangeManager.Instance!;
            Game.StartRun(world);
            if (stage != 1)
            {
                scenes.StageIndex = stage;
                scenes.sceneChangeGame();
                Game.RunUntilScene(SceneNames.Loading);
                Game.RunUntilScene(SceneNames.Game);
            }

            Game.Host.Step(2);
            Stage = GameObject.FindObjectOfType<GameScene>()!;
        }

        public GameHost Game { get; }

        public GameScene Stage { get; }

        public PlayerDataManager RunState => PlayerDataManager.Instance!;

        public DataManager Save => DataManager.Instance!;

        public void Die()
        {
            var player = Stage.playerComponent!;
            player.offGameStateNotDamage();
            player.trueDamage(player.getMaxHP() * 2);
            Game.Host.RunFor(1.5f);
        }

        public bool Shown(Behaviour popup) => popup.GameObject.ActiveInHierarchy;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void TheContinueIsOfferedOnceAndASecondDeathGoesStraightToTheResults()
    {
        using var run = new Run();
        var ui = run.Stage.gameUI!;
        run.Die();
        Assert.True(run.Stage.gameOverState);
        Assert.True(run.Shown((UIOneMore)ui.uiOneMore!));

        run.Stage.gameOneMore();
        Assert.False(run.Stage.gameOverState);
        Assert.True(run.Stage.playerComponent!.isLife());
        run.Game.Host.RunFor(3.5f);

        run.Die();
        Assert.True(run.Shown((UIGameOver)ui.uiGameOver!));
        Assert.False(run.Shown((UIOneMore)ui.uiOneMore!));
    }

    [Fact]
    public void ARunThatContinuesIsCreditedExactlyOnce()
    {
        using var run = new Run();
        var coinsBefore = (int)run.Save.coin;
        var keysBefore = (int)run.Save.keyNormal;
        run.RunState.addCoinCount();
        run.RunState.addCoinCount();
        run.RunState.setKeyNormal();
        run.RunState.addItemType(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL);
        var gunCardsBefore = run.Save.getItemCardCount(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL);
        run.Die();
        run.Stage.gameOneMore();
        run.Game.Host.RunFor(3.5f);
        run.RunState.addCoinCount();
        run.Die();

        var save = DataManager.Instance!;
        Assert.Equal(coinsBefore + (3 * 49), (int)save.coin);
        Assert.Equal(keysBefore + 1, (int)save.keyNormal);
        Assert.Equal(gunCardsBefore + 1, save.getItemCardCount(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL));
        var result = (UIGameOver)run.Stage.gameUI!.uiGameOver!;
        Assert.Equal(3 * 49, result.skipC);
    }

    [Theory]
    [InlineData(15, 15)]
    [InlineData(0, 1)]
    public void TheTopScoreOfAWorldOnlyGrows(int stored, int expected)
    {
        using var run = new Run();
        run.Save.listTopScore.Clear();
        if (stored > 0)
        {
            run.Save.listTopScore.Add(stored);
        }

        run.RunState.setOneMoreState(true);
        run.Die();
        Assert.Equal(expected, (int)DataManager.Instance!.listTopScore[0]);
    }

    [Fact]
    public void FocusLostWhileThePausePopupIsOpenChangesNothing()
    {
        using var run = new Run();
        run.Stage.onPause();
        Assert.Equal(0f, Time.TimeScale);
        run.Game.Host.Focus(false);
        run.Game.Host.Step();
        run.Game.Host.Focus(true);
        run.Game.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(run.Shown((UIPause)run.Stage.gameUI!.uiPause!));
    }

    [Fact]
    public void EscapeWorksThePauseButton()
    {
        using var run = new Run();
        run.Game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, true);
        run.Game.Host.Step();
        run.Game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape, false);
        run.Game.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(run.Shown((UIPause)run.Stage.gameUI!.uiPause!));
    }

    [Fact]
    public void FocusLostDuringPlayFreezesTheGameAndRegainingItResumes()
    {
        using var run = new Run();
        run.Game.Host.Focus(false);
        run.Game.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        run.Game.Host.Focus(true);
        run.Game.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void RestartFromThePauseCreditsTheRunAndStartsAgainAtStageOne()
    {
        using var run = new Run(stage: 3);
        var coinsBefore = (int)run.Save.coin;
        run.RunState.addCoinCount();
        run.RunState.setXP(200);
        run.Stage.onPause();
        ((UIPause)run.Stage.gameUI!.uiPause!).onRestart();
        run.Game.RunUntilScene(SceneNames.Loading);
        run.Game.RunUntilScene(SceneNames.Game);
        run.Game.Host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, SceneChangeManager.Instance!.StageIndex);
        Assert.Equal(1, PlayerDataManager.Instance!.getLevel());
        Assert.Equal(coinsBefore + 49, (int)DataManager.Instance!.coin);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        Assert.Equal(stage.playerComponent!.getMaxHP(), stage.playerComponent.getNowHP());
    }

    [Fact]
    public void ClearingAStageCreditsTenExperiencePerKillAndOpensTheDoor()
    {
        using var run = new Run();
        var stage = run.Stage;
        for (var i = 0; i < stage.goalCount; i++)
        {
            stage.UpdateKillCount();
        }

        Assert.True(stage.gameClearState);
        // 5 kills of 10: 50, below the first level's 90
        Assert.Equal(50f, run.RunState.getNowXP());
        Assert.False(stage.doorOpenState);
        run.Game.Host.RunFor(1.6f);
        Assert.True(stage.doorOpenState);
        Assert.False(stage.doorLockCollider!.ActiveSelf);

        stage.playerComponent!.trueDamage(20);
        var fraction = stage.playerComponent.getNowHP() / (float)stage.playerComponent.getMaxHP();
        stage.playerObject!.Transform.Position = new Vector3(0, 0, 32);
        run.Game.Host.RunUntil(() => SceneChangeManager.Instance!.StageIndex == 2, 2f, "the next stage");
        Assert.Equal(fraction, PlayerDataManager.Instance!.getHP(), 3);
    }

    [Fact]
    public void PassingTheDoorOfTheLastStageOfWorldOneOpensWorldTwo()
    {
        using var run = new Run(stage: 20);
        run.Save.clearMaxWorld = 0;
        var stage = run.Stage;
        stage.doorOpenState = true;
        stage.playerObject!.Transform.Position = new Vector3(0, 0, 32);
        run.Game.Host.Step(2);
        Assert.Equal(1, (int)DataManager.Instance!.clearMaxWorld);
        var result = (UIGameOver)stage.gameUI!.uiGameOver!;
        Assert.True(run.Shown(result));
        run.Game.Host.RunFor(3.5f);
        result.onEndTouch();
        run.Game.Host.Step();
        result.onEndTouch();
        run.Game.Host.Step(2);
        Assert.True(run.Shown((UIWorldOpen)stage.gameUI.uiWorldOpen!));
        Assert.Equal(2, (int)DataManager.Instance!.selectMaxWorld);
    }

    [Theory]
    [InlineData(0f, 31f, true)]
    [InlineData(5.4f, 30.1f, true)]
    [InlineData(5.5f, 31f, false)]
    [InlineData(0f, 30f, false)]
    public void TheDoorIsPassedBeyondItsLineInsideItsLane(float x, float z, bool through) =>
        Assert.Equal(through, GameScene.isThroughDoor(x, z));
}
