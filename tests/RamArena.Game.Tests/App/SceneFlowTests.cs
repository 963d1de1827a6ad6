/*
 * Runs the game without a screen and checks which scenes follow each other, how long the intro and
 * the loading bar take, and which state survives a change. GameHost starts at the intro, and tests
 * advance it frame by frame until a scene or condition is reached, with a time limit where
 * RunUntil is called directly. Scene changes are started as the game does it, by a tap, by
 * GameScene.sceneOut or through SceneChangeManager. Waiting for the loading scene before the
 * target shows that the change really went through it.
 */
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.MiniGames;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.App;

public class SceneFlowTests
{
    [Fact]
    public void StartUpReachesTheGarageAfterOneSecondOfIntroAndTheFullLoadingCount()
    {
        using var game = new GameHost();
        Assert.Equal(SceneNames.Intro, game.ActiveScene);
        var introEnd = game.Host.RunUntil(() => game.ActiveScene == SceneNames.Loading, 5f, "loading scene");
        // The lower limit is the full second of intro; the three frames above it leave room for
        // the change of scene itself.
        Assert.InRange(introEnd, 1f, 1f + (3 * game.Host.FrameTime));

        // watch the label: the fraction passes 80 percent, fills to 100, then counts to 111
        var shown = new List<string>();
        float? reached80 = null;
        LoadingScene? loading = null;
        // The condition doubles as a probe: it runs as the frames advance, notes what the bar
        // shows, and returns true only once the loading scene is left.
        game.Host.RunUntil(() =>
        {
            if (game.ActiveScene != SceneNames.Loading)
            {
                return true;
            }

            // The loading scene's object may not be there yet when its scene is first seen as
            // active, so the search repeats until it is found and is then kept.
            loading ??= GameObject.FindObjectOfType<LoadingScene>();
            if (loading != null)
            {
                if (reached80 == null && loading.ShownFraction >= 0.8f)
                {
                    reached80 = game.Now;
                }

                // A label stays up for several frames, so it is noted only when it differs from
                // the last one. The list then holds the order of the labels and not their
                // duration.
                if (shown.Count == 0 || shown[^1] != loading.ShownPercent)
                {
                    shown.Add(loading.ShownPercent);
                }
            }

            return false;
        }, 10f, "garage");

        Assert.Equal(SceneNames.CarSetting, game.ActiveScene);
        Assert.NotNull(reached80);
        // One frame is allowed off the limit, because the 80 percent mark is noticed only when a
        // frame is looked at and so may be recorded late.
        Assert.True(game.Now - reached80!.Value >= 2.88f - game.Host.FrameTime, "loading after 80% lasted only " + (game.Now - reached80.Value));
        var counted = new List<string>();
        for (var p = 101; p <= 111; p++)
        {
            counted.Add(p + "%");
        }

        // The last eleven labels must be exactly 101% to 111%, which shows that the count skips no
        // step and that the scene changes right after its end.
        var tail = shown.GetRange(shown.Count - 11, 11);
        Assert.Equal(counted, tail);
        Assert.Contains("100%", shown);
        Assert.DoesNotContain("112%", shown);
    }

    [Fact]
    public void AHeldBackLoadJumpsToItsProgressThenFillsSlowlyToOneHundred()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.Loading);
        var loading = GameObject.FindObjectOfType<LoadingScene>()!;
        var fractions = new List<float>();
        game.Host.RunUntil(() =>
        {
            fractions.Add(loading.ShownFraction);
            return loading.ShownPercent == "101%";
        }, 5f, "101%");

        // the load reports 0.9 at once: the bar shows it within the first frames
        Assert.Contains(0.9f, fractions);
        var at90 = fractions.IndexOf(0.9f);
        Assert.True(at90 <= 3, "the jump came late, at frame " + at90);
        // Only frames after the jump are compared with the one before, so the bar may stand still
        // or rise but not fall.
        for (var i = at90 + 1; i < fractions.Count; i++)
        {
            Assert.True(fractions[i] >= fractions[i - 1], "the bar went back at frame " + i);
        }

        Assert.Equal(1f, fractions[^1]);
        // 1.5 s from 80 percent to the start of the count, then 0.08 s to the first step
        Assert.InRange((fractions.Count - at90) * game.Host.FrameTime, 1.55f, 1.65f);
    }

    [Fact]
    public void NextStageGoesStraightToTheStageWithTheStageCountedUp()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.StartRun();
        var scenes = SceneChangeManager.Instance!;
        Assert.Equal(1, scenes.StageIndex);
        Assert.Equal(1, scenes.WorldIndex);

        game.Host.Step(2);
        // The active scene is called the same before and after the change, so its name cannot show
        // that a new stage was loaded. Exactly one more activation does, and it rules out a
        // loading scene in between.
        var activations = game.Host.Runtime.Scenes.ActivationCount;
        GameObject.FindObjectOfType<GameScene>()!.sceneOut(-1);
        game.Host.RunUntil(() => scenes.StageIndex == 2, 2f, "the next stage");
        Assert.Equal(SceneNames.Game, game.ActiveScene);
        Assert.Equal(activations + 1, game.Host.Runtime.Scenes.ActivationCount);
    }

    [Theory]
    [InlineData(MiniGameState.MINIGAME_RACE, SceneNames.MiniGameRace)]
    [InlineData(MiniGameState.MINIGAME_CHOICE, SceneNames.MiniGameChoice)]
    [InlineData(MiniGameState.MINIGAME_SURVIVOR, SceneNames.MiniGameSurvivor)]
    public void EachMiniGameOpensFromThePopupThroughTheLoadingSceneAndReturnsToTheGarage(MiniGameState panel, string scene)
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        // Unlocking comes before the popup is used, since a locked game would not start. For the
        // one that a new save already has open, the call changes nothing.
        DataManager.Instance!.addClearBuilidngIndex((int)panel);
        game.TapButtonAt(game.GarageMiniGameButton);
        var popup = GameObject.FindObjectOfType<UIMiniGame>()!;
        // The popup takes time to open, so the tap on its play button waits until it reports being
        // open.
        game.Host.RunUntil(() => popup.openState, 2f, "the popup open");
        game.TapButtonAt(popup.listPlayButtons[(int)panel]);
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(scene);
        game.Host.Step(2);
        MiniGameSceneKit.backToGarage();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.CarSetting);
    }

    [Fact]
    public void ALockedMiniGameSaysWhatOpensItAndDoesNotStart()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.TapButtonAt(game.GarageMiniGameButton);
        var popup = GameObject.FindObjectOfType<UIMiniGame>()!;
        game.Host.RunUntil(() => popup.openState, 2f, "the popup open");
        var survivor = (int)MiniGameState.MINIGAME_SURVIVOR;
        Assert.True(popup.listMiniGameLock[survivor].ActiveSelf);
        Assert.Equal(TextDataManager.Instance!.getText("UI_TEXT_MINIGAME_LOCK_SURVIVOR"), popup.listLockText[survivor].Value);
        // Calling the method directly bypasses the button, so the refusal has to come from onPlay
        // itself and not only from the lock drawn over it. The three frames give a wrongly started
        // change time to show.
        popup.onPlay(survivor);
        game.Host.Step(3);
        Assert.Equal(SceneNames.CarSetting, game.ActiveScene);

        // a podium place in the race opens it
        MiniGameRules.unlockAfter(MiniGameState.MINIGAME_RACE, 3);
        Assert.True(DataManager.Instance!.clearBuildingCheck(survivor));
    }

    [Fact]
    public void LeavingTheStageRestartsThroughLoadingOrGoesHome()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.StartRun();
        game.Host.Step(2);
        // The argument picks the way out: -2 restarts the stage through the loading scene, 0 goes
        // home to the garage, and -1 moves on to the next stage without loading.
        GameObject.FindObjectOfType<GameScene>()!.sceneOut(-2);
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        GameObject.FindObjectOfType<GameScene>()!.sceneOut(0);
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.CarSetting);
        Assert.Equal(0, SceneChangeManager.Instance!.getHomeIndex());
    }

    /// <summary>
    /// Valid indexes are 0 to 2. The cases are the first one above, the first one below and one far
    /// off, and each must end in the stage and not in an error.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(99)]
    public void AMiniGameIndexOutsideTheThreeLoadsTheStage(int index)
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        SceneChangeManager.Instance!.sceneChangeMiniGame(index);
        game.RunUntilScene(SceneNames.Game);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void TheGarageLoadMendsAWorldBelowOne(int world)
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        var scenes = SceneChangeManager.Instance!;
        scenes.WorldIndex = world;
        scenes.sceneChangeCarSetting(0);
        // The garage is already active when its reload is asked for. Seeing the loading scene
        // first proves that a new garage was loaded, which is when the world is raised to 1.
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.CarSetting);
        Assert.Equal(1, scenes.WorldIndex);
    }

    [Fact]
    public void ProcessManagersKeepTheirStateAcrossSceneChanges()
    {
        using var game = new GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        var scenes = SceneChangeManager.Instance!;
        var texts = TextDataManager.Instance!;
        // A value other than the default is set before the change, so a manager that was silently
        // made anew would be noticed.
        scenes.miniGameIndex = 2;
        scenes.sceneChangeGame();
        game.RunUntilScene(SceneNames.Game);
        Assert.Same(scenes, SceneChangeManager.Instance);
        Assert.Same(texts, TextDataManager.Instance);
        Assert.Equal(2, scenes.miniGameIndex);
        Assert.NotEmpty(texts.getText("TIP_TITLE_1"));
    }
}
