using System;
using System.Linq;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Stage;

// a class of its own: the longest play test runs beside every other class
[LongRun]
public class WholeRunTests
{
    // what a player who wants to last picks first: hit points, repairs, then punch
    private static readonly AbilityType[] Preferred =
    {
        AbilityType.HP_UP, AbilityType.FRONT_CRASH_BREAK_HEAL, AbilityType.HEAL_UP, AbilityType.FRONT_POWER_UP,
        AbilityType.POWER_UP, AbilityType.LOW_HP_TO_POWER_UP, AbilityType.CRITICAL_UP, AbilityType.BACK_ATTACK_DIENOW_PERCENT,
        AbilityType.BACK_POWER_UP,
    };

    private readonly ITestOutputHelper output;

    private sealed class ReadyVideo : IRewardedVideo
    {
        public bool hasRewardedVideo() => true;

        public void showRewardedVideo(Action<bool> done) => done(true);

        public void loadRewardedVideo()
        {
        }
    }

    private static int Rank(AbilityType type)
    {
        var i = Array.IndexOf(Preferred, type);
        return i < 0 ? Preferred.Length : i;
    }

    public WholeRunTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void TheStarterCarWithScriptedAbilityPicksPlaysWorldOneUntilItsRunEndsAndTheSaveReceivesTheRun()
    {
        using var game = new GameHost(seed: 1);
        game.RunUntilScene(SceneNames.CarSetting);
        var save = DataManager.Instance!;

        // the starter car as a new save gives it, growing with the abilities it picks
        var coinsBefore = (int)save.coin;
        var keysBefore = (int)save.keyNormal;
        game.StartRun();
        var driver = new ScriptedDriver(game.Host);
        var scenes = SceneChangeManager.Instance!;
        var run = PlayerDataManager.Instance!;
        var lastStage = 1;
        var deaths = 0;
        GameScene? lastScene = null;
        var dead = false;
        game.Host.RunUntil(() =>
        {
            var stage = GameObject.FindObjectOfType<GameScene>();
            if (stage != null && stage.gameOverState && stage.gameUI?.uiOneMore is RamArena.Game.Screens.UIOneMore offer && offer.GameObject.ActiveInHierarchy && offer.adbutton != null && offer.adbutton.Interactable)
            {
                // take the one continue, as a player would, with a video ready to watch
                deaths++;
                offer.video = new ReadyVideo();
                offer.onAd();
            }

            if (stage?.playerComponent != null && stage != lastScene && stage.gameStart)
            {
                lastScene = stage;
                output.WriteLine($"stage {stage.stageCount}: goal {stage.goalCount}, car {stage.playerComponent.getNowHP()}/{stage.playerComponent.getMaxHP()} HP");
            }

            if (stage != null && stage.gameOverState && !dead)
            {
                dead = true;
                output.WriteLine($"stage {stage.stageCount}: destroyed at {game.Now:F0} s, {stage.killCount} of {stage.goalCount} kills");
            }
            else if (stage != null && !stage.gameOverState)
            {
                dead = false;
            }

            if (scenes.StageIndex != lastStage)
            {
                output.WriteLine($"reached stage {scenes.StageIndex} at {game.Now:F0} s, level {run.getLevel()}, HP {run.getHP():P0}");
                lastStage = scenes.StageIndex;
            }

            if (stage != null && stage.gameUI?.uiGameOver is RamArena.Game.Screens.UIGameOver result && result.GameObject.ActiveInHierarchy)
            {
                return true;
            }

            if (stage?.gameUI?.uiNewAbility is UINewAbility choice && choice.shown && choice.listRandomBoxs.All(b => b.isSelectable()))
            {
                var pick = choice.listRandomBoxs.Select((b, i) => (rank: Rank(b.getNowSelectIndex()), i)).Min();
                output.WriteLine($"stage {scenes.StageIndex}: takes {choice.listRandomBoxs[pick.i].getNowSelectIndex()}");
                choice.onSelectAbility(pick.i);
            }

            driver.Drive();
            return false;
        }, 3000f, "the end of the run");

        var end = GameObject.FindObjectOfType<GameScene>()!;
        output.WriteLine($"run ended at stage {end.stageCount} after {game.Now:F0} s; coins {run.getCoinCount()}, keys {run.getKeyNormal()}, continues {deaths}");

        // the starter car, with the three or four picks a run's experience buys by then and no
        // items, mostly gets past the dump truck (steering round its puddles) and falls in the
        // second half of the world, to packs of armed enemies ramming its sides and back
        Assert.InRange(end.stageCount, 8, 20);
        Assert.Equal(end.stageCount, (int)save.listTopScore[0]);
        Assert.Equal(coinsBefore + (run.getCoinCount() * 49), (int)save.coin);
        Assert.Equal(keysBefore + run.getKeyNormal(), (int)save.keyNormal);
        Assert.True(run.getAbilityCurrent().Count >= 2, "abilities taken: " + run.getAbilityCurrent().Count);

        // the result, then home
        var result = (RamArena.Game.Screens.UIGameOver)end.gameUI!.uiGameOver!;
        game.Host.RunFor(3.5f);
        result.onEndTouch();
        game.Host.Step();
        result.onEndTouch();
        game.RunUntilScene(SceneNames.CarSetting, 15f);
    }
}
