using System.Linq;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class DeveloperArenaTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("--keep-arena 27", null)]
    [InlineData("--stage 3", null)]
    [InlineData("--stage 0-5", null)]
    [InlineData("--stage 3-x --keep-arena 5", null)]
    [InlineData("--stage 1-2 --picks -1", null)]
    [InlineData("--stage 1-2 --picks x", null)]
    [InlineData("--stage 2-7", "2-7 0 False kept:False picks:0")]
    [InlineData("--stage 1-10 --picks 3", "1-10 0 False kept:False picks:3")]
    [InlineData("--size 720x1280 --stage 3-19 --keep-arena 27 --armed", "3-19 27 True kept:True picks:0")]
    public void OnlyAWholeStageOptionOpensTheDeveloperArena(string line, string? expected)
    {
        var arena = DeveloperArena.FromArguments(line.Split(' ', System.StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, arena == null ? null : $"{arena.World}-{arena.Stage} {arena.Enemies} {arena.Armed} kept:{arena.KeepArena} picks:{arena.Picks}");
    }

    [Fact]
    public void AStageWithoutAKeptArenaPlaysAsARunAndItsPicksOpenAtTheFirstTouch()
    {
        using var game = new GameHost(seed: 5, setup: new RamArenaSetup { Developer = new DeveloperArena(1, 10, 0, armed: false, keepArena: false, picks: 2) });
        game.RunUntilScene(SceneNames.Game, 20f);
        game.Host.Step(3);

        var stage = GameObject.FindObjectOfType<GameScene>()!;
        var run = PlayerDataManager.Instance!;
        Assert.False(stage.gameStart);
        Assert.Equal((1, 2), (run.getLevel(), run.getAbilityState()));
        Assert.NotEmpty(run.getAbilityDeck());

        game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Left, true);
        game.Host.Step(2);
        game.Host.Key(Microsoft.Xna.Framework.Input.Keys.Left, false);
        var choice = (RamArena.Game.Screens.UINewAbility)stage.gameUI!.uiNewAbility!;
        for (var pick = 1; pick <= 2; pick++)
        {
            game.Host.RunUntil(() => choice.shown && choice.listRandomBoxs[0].isSelectable(), 5f, "the boxes to stop");
            choice.onSelectAbility(0);
            game.Host.RunUntil(() => run.getAbilityCurrent().Count == pick, 3f, "the pick");
        }

        Assert.Equal(0, run.getAbilityState());

        // the boss fight is the stage's own: the player is not shielded and the boss came
        Assert.True(stage.bossStage);
        Assert.NotEmpty(stage.enemyManager!.listBossEnemys);
        Assert.False(stage.playerComponent!.notDamage);
    }

    [Fact]
    public void TheStageOpensFromTheGarageWithItsShieldedArmedFieldKept()
    {
        using var game = new GameHost(seed: 3, setup: new RamArenaSetup { Developer = new DeveloperArena(3, 7, 12, armed: true) });
        game.RunUntilScene(SceneNames.Game, 20f);
        game.Host.RunFor(20f);

        var stage = GameObject.FindObjectOfType<GameScene>()!;
        Assert.Equal((3, 7), (SceneChangeManager.Instance!.WorldIndex, SceneChangeManager.Instance.StageIndex));
        var enemies = stage.enemyManager!.getActiveEnemys();
        Assert.Equal(12, enemies.Count(e => e.isLife()));
        Assert.True(stage.playerComponent!.isLife());
        Assert.Equal(24, GameObject.FindObjectsOfType<ItemGun>().Count(g => g.GameObject.GetComponentInParent<Enemy>() != null));
    }

    [Fact]
    public void ARunBegunInALaterWorldEndsWithItsResults()
    {
        using var game = new GameHost(seed: 7, setup: new RamArenaSetup { Developer = new DeveloperArena(3, 4, 0, armed: false, keepArena: false) });
        game.RunUntilScene(SceneNames.Game, 20f);
        game.Host.Step(3);
        var stage = GameObject.FindObjectOfType<GameScene>()!;
        Assert.Empty(DataManager.Instance!.listTopScore);

        var player = stage.playerComponent!;
        player.offGameStateNotDamage();
        player.trueDamage(player.getMaxHP() * 2);
        game.Host.RunFor(1.5f);
        ((RamArena.Game.Screens.UIOneMore)stage.gameUI!.uiOneMore!).closePopup();
        var result = (RamArena.Game.Screens.UIGameOver)stage.gameUI.uiGameOver!;
        game.Host.RunUntil(() => result.GameObject.ActiveInHierarchy, 5f, "the results");
        Assert.Equal(new[] { 0, 0, 4 }, DataManager.Instance.listTopScore.Select(s => (int)s));
    }
}
