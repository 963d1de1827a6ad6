/*
 * Plays six whole boss fights without a screen, one per theory row, to show that a player equipped
 * for that stage can win. Each run passes through the scenes into the game, gives the player the
 * row's car, items and abilities, refills the HP and lets BossDriver act until the stage is
 * cleared or lost. Meanwhile each loss of HP goes through tally into the lost array, and the
 * totals are printed with the bosses' remaining HP before the result is asserted.
 */
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Bosses;

// a class of its own: six fights run beside the other classes
[LongRun]
public class BossFightTests
{
    private readonly ITestOutputHelper output;

    public BossFightTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// A player who reached the stage in one run: the car and the items of a garage of that
    /// progress, and the abilities of the levels the run has gained by then (three by stage 10,
    /// five by stage 20), taken from the deck those items make.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fights))]
    public void AScriptedPlayerBeatsEveryBossOfTheThreeWorlds(int world, int stage, CarType type, int carIndex, ItemType front, ItemRank frontRank, ItemType? back, ItemRank backRank, AbilityType[] picks)
    {
        // World 1 stage 10 gets seed 110 and world 3 stage 20 gets 320, so no two rows share a
        // seed.
        using var game = new GameHost(seed: world * 100 + stage);
        game.RunUntilScene(SceneNames.CarSetting);
        var scenes = SceneChangeManager.Instance!;
        // World and stage must be set before sceneChangeGame, which starts the change that leads
        // through Loading into the fight.
        scenes.WorldIndex = world;
        scenes.StageIndex = stage;
        scenes.sceneChangeGame();
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.Game);
        game.Host.Step(2);
        var scene = GameObject.FindObjectOfType<GameScene>()!;
        var player = scene.playerComponent!;
        // A null type means no back item at all; the rank of such a row is a filler that still
        // shows up in the printed line.
        var backItem = back is { } b ? new ItemData(b, backRank) : null;
        player.initObjectData(new CarData(type, carIndex), null, null, new ItemData(front, frontRank), backItem, null);
        foreach (var pick in picks)
        {
            Assert.NotNull(scene.activeAbility(pick));
        }

        // Refilled after the car, the items and the abilities are in place, so the fight starts at
        // the maximum they leave, and before lastHP is read, so the refill is not counted as a
        // heal.
        player.nowHP = player.maxHP;
        var driver = new BossDriver(game.Host);
        var start = game.Now;
        var heals = 0;
        lost = new int[3];
        var lastHP = player.nowHP;
        // The condition does the work of each poll: it compares the HP with the last poll, lets
        // the driver act, then looks for an end. Only the net change is seen, so a heal of 30 and
        // a hit of 50 between two polls count as a loss of 20 and no heal.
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

                // Stored before the driver acts, so a change of HP made inside Drive is noticed at
                // the next poll.
                lastHP = player.nowHP;
                driver.Drive(scene);
                return scene.gameClearState || scene.gameOverState;
            },
            600f,
            "the boss's end");

        var boss = BossesOf(scene);
        // Written before the asserts, so a lost fight still reports its numbers. With 30 of 120 HP
        // left the share spent is 1 - 0.25, shown as 75 percent.
        output.WriteLine($"world {world} stage {stage}: {boss} after {game.Now - start:F0} s with {type} {carIndex} ({player.maxHP} HP, {frontRank} {front}, {backRank} {back}, {string.Join(", ", picks)}), HP left {player.nowHP}/{player.maxHP} ({1f - ((float)player.nowHP / player.maxHP):P0} spent), heals {heals}");
        output.WriteLine($"  HP lost to puddles {lost[0]}, to rams {lost[1]}, to shots and stones {lost[2]}");
        Assert.True(scene.gameClearState, "the player fell at " + boss);
        Assert.True(player.nowHP > 0);
    }

    public static TheoryData<int, int, CarType, int, ItemType, ItemRank, ItemType?, ItemRank, AbilityType[]> Fights => new()
    {
        { 1, 10, CarType.TYPE_SMALL, 4, ItemType.TYPE_BLADE, ItemRank.RANK_UNIQUE, ItemType.TYPE_BOOSTER, ItemRank.RANK_UNIQUE, new[] { AbilityType.HP_UP, AbilityType.IMMUNITY_SLOW_DUMP, AbilityType.HP_UP } },
        { 1, 20, CarType.TYPE_MIDDLE, 3, ItemType.TYPE_BLADE, ItemRank.RANK_UNIQUE, null, ItemRank.RANK_NORMAL, new[] { AbilityType.HP_UP, AbilityType.FRONT_POWER_UP, AbilityType.HP_UP, AbilityType.FRONT_POWER_UP, AbilityType.POWER_UP } },
        { 2, 10, CarType.TYPE_MIDDLE, 6, ItemType.TYPE_BLADE, ItemRank.RANK_EPIC, null, ItemRank.RANK_NORMAL, new[] { AbilityType.HP_UP, AbilityType.HP_UP, AbilityType.HP_UP } },
        { 2, 20, CarType.TYPE_BIG, 4, ItemType.TYPE_BLADE, ItemRank.RANK_EPIC, null, ItemRank.RANK_NORMAL, new[] { AbilityType.HP_UP, AbilityType.FRONT_POWER_UP, AbilityType.HP_UP, AbilityType.ALL_NOTDAMAGE_PERCENT_TIME, AbilityType.HP_UP } },
        { 3, 10, CarType.TYPE_BIG, 7, ItemType.TYPE_BLADE, ItemRank.RANK_LEGENDARY, null, ItemRank.RANK_NORMAL, new[] { AbilityType.HP_UP, AbilityType.FRONT_POWER_UP, AbilityType.HP_UP } },
        { 3, 20, CarType.TYPE_BIG, 9, ItemType.TYPE_BLADE, ItemRank.RANK_LEGENDARY, null, ItemRank.RANK_NORMAL, new[] { AbilityType.HP_UP, AbilityType.FRONT_POWER_UP, AbilityType.HP_UP, AbilityType.FRONT_POWER_UP, AbilityType.POWER_UP } },
    };

    /// <summary>
    /// Index 0 counts puddles, 1 rams and 2 the rest; tally adds each loss to exactly one of them.
    /// </summary>
    private int[] lost = new int[3];

    // where the hit points went: a puddle the car stands in, a boss beside it, or something thrown
    private void tally(GameScene scene, RamArena.Game.Cars.Player player, int amount)
    {
        // Puddles are checked first and the whole amount goes to the first match, so 15 HP lost in
        // a damaging puddle right beside a boss count as puddle damage.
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
            // An inactive boss stays in the list, as the train does after it splits, and must not
            // claim a ram. The distance runs between the two transform positions, so 5.9 counts as
            // a ram and 6 does not.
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
            // HP is floored at zero, so a boss of 3000 HP hit down to -40 reads 0/3000. A split
            // train gives three entries, the train and its two halves.
            names.Add(boss.GameObject.Name.Replace("(Clone)", string.Empty, System.StringComparison.Ordinal) + " " + System.Math.Max(0, boss.nowHP) + "/" + boss.maxHP);
        }

        return string.Join(" + ", names);
    }
}
