using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Bosses;

// a class of its own: six fights run beside the other classes
public class BossFightTests
{
    private readonly ITestOutputHelper output;

    public BossFightTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// A player who reached the stage: the car and the front blade of a garage of that progress,
    /// and the plain stat picks of the levels the run has gained by then (power, hit points and
    /// a guard against enemies, a few percent each).
    /// </summary>
    [Theory]
    [InlineData(1, 20, CarType.TYPE_MIDDLE, 3, ItemRank.RANK_UNIQUE, 8)]
    [InlineData(2, 20, CarType.TYPE_BIG, 4, ItemRank.RANK_EPIC, 16)]
    [InlineData(3, 10, CarType.TYPE_BIG, 7, ItemRank.RANK_LEGENDARY, 20)]
    public void AScriptedPlayerBeatsTheTankTheBumperAndTheTrain(int world, int stage, CarType type, int carIndex, ItemRank blade, int picks) =>
        Fight(world, stage, type, carIndex, blade, picks);

    /// <summary>The puddles, the carrier's close throws and the helicopter's rings still beat the scripted player.</summary>
    [Theory]
    [InlineData(1, 10, CarType.TYPE_SMALL, 4, ItemRank.RANK_UNIQUE, 4)]
    [InlineData(2, 10, CarType.TYPE_MIDDLE, 6, ItemRank.RANK_EPIC, 12)]
    [InlineData(3, 20, CarType.TYPE_BIG, 9, ItemRank.RANK_LEGENDARY, 24)]
    public void AScriptedPlayerBeatsTheDumpTruckTheCarrierAndTheHelicopter(int world, int stage, CarType type, int carIndex, ItemRank blade, int picks) =>
        Fight(world, stage, type, carIndex, blade, picks);

    private void Fight(int world, int stage, CarType type, int carIndex, ItemRank blade, int picks)
    {
        using var game = new GameHost(seed: world * 100 + stage);
        game.RunUntilScene(SceneNames.CarSetting);
        var scenes = SceneChangeManager.Instance!;
        scenes.WorldIndex = world;
        scenes.StageIndex = stage;
        scenes.sceneChangeGame();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        var scene = GameObject.FindObjectOfType<GameScene>()!;
        var player = scene.playerComponent!;
        player.initObjectData(new CarData(type, carIndex), null, null, new ItemData(ItemType.TYPE_BLADE, blade), null, null);
        for (var i = 0; i < picks; i++)
        {
            var pick = new GameObject("Pick" + i).AddComponent<AbilityBase>();
            switch (i % 3)
            {
                case 0:
                    pick.addPower = 10f;
                    break;
                case 1:
                    pick.addHP = 10f;
                    break;
                default:
                    pick.addEnemyDefense = 5f;
                    break;
            }

            pick.initAbility(player, player.itemFront, player.itemBack);
            player.addAbility(pick);
        }

        player.nowHP = player.maxHP;
        var driver = new BossDriver(game.Host);
        var start = game.Now;
        var heals = 0;
        lost = new int[3];
        var lastHP = player.nowHP;
        game.Host.RunUntil(
            () =>
            {
                if (player.nowHP > lastHP)
                {
                    heals++;
                }
                else if (player.nowHP < lastHP)
                {
                    tally(scene, player, lastHP - player.nowHP);
                }

                lastHP = player.nowHP;
                driver.Drive(scene);
                return scene.gameClearState || scene.gameOverState;
            },
            600f,
            "the boss's end");

        var boss = BossesOf(scene);
        output.WriteLine($"world {world} stage {stage}: {boss} beaten in {game.Now - start:F0} s with {type} {carIndex} ({player.maxHP} HP, {blade} blade, {picks} picks), HP left {player.nowHP}/{player.maxHP} ({1f - ((float)player.nowHP / player.maxHP):P0} spent), oil cans {heals}");
        output.WriteLine($"  HP lost to puddles {lost[0]}, to rams {lost[1]}, to shots and stones {lost[2]}");
        Assert.True(scene.gameClearState, "the player fell at " + boss);
        Assert.True(player.nowHP > 0);
    }

    private int[] lost = new int[3];

    // where the hit points went: a puddle the car stands in, a boss beside it, or something thrown
    private void tally(GameScene scene, RamArena.Game.Cars.Player player, int amount)
    {
        foreach (var dump in GameObject.FindObjectsOfType<RamArena.Game.Map.DumpItem>())
        {
            if (dump.listCars.Contains(player) && dump.damage > 0)
            {
                lost[0] += amount;
                return;
            }
        }

        foreach (var boss in scene.enemyManager!.listBossEnemys)
        {
            if (boss.GameObject.ActiveSelf && Microsoft.Xna.Framework.Vector3.Distance(boss.Transform.Position, player.Transform.Position) < 6f)
            {
                lost[1] += amount;
                return;
            }
        }

        lost[2] += amount;
    }

    private static string BossesOf(GameScene scene)
    {
        var names = new System.Collections.Generic.List<string>();
        foreach (var boss in scene.enemyManager!.listBossEnemys)
        {
            names.Add(boss.GameObject.Name.Replace("(Clone)", string.Empty, System.StringComparison.Ordinal) + " " + System.Math.Max(0, boss.nowHP) + "/" + boss.maxHP);
        }

        return string.Join(" + ", names);
    }
}
