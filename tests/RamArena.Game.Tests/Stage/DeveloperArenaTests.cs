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
    [InlineData("--stage 2-7", "2-7 0 False")]
    [InlineData("--size 720x1280 --stage 3-19 --keep-arena 27 --armed", "3-19 27 True")]
    public void OnlyAWholeStageOptionOpensTheDeveloperArena(string line, string? expected)
    {
        var arena = DeveloperArena.FromArguments(line.Split(' ', System.StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, arena == null ? null : $"{arena.World}-{arena.Stage} {arena.Enemies} {arena.Armed}");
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
}
