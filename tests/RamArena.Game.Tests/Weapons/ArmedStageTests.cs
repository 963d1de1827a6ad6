/*
 * Plays a long, seeded battle through ArmedStage and checks that each of five weapon kinds fires,
 * and that all but the booster hit. The player carries hammer, booster, gun and flame, so harpoon
 * counts must come from other cars. The pointer leads the player round the arena while the weapons
 * are tallied after every 60 frames, and the totals are judged only at the end.
 */
using RamArena.Game.App;
using RamArena.Game.Tests.App;
using RamArena.Game.Weapons;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Weapons;

// a class of its own: two simulated minutes run beside the other classes
public class ArmedStageTests
{
    private readonly ITestOutputHelper output;

    public ArmedStageTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AnArmedPlayerAmongArmedEnemiesInWorldThreePlaysTwoMinutesAndEveryWeaponFiresAndHits()
    {
        using var game = new GameHost(seed: 3);
        var armed = new ArmedStage(
            game,
            17,
            (CarDirectionType.DIRECTION_TYPE_FRONT, ItemType.TYPE_HEMER, ItemRank.RANK_EPIC),
            (CarDirectionType.DIRECTION_TYPE_BACK, ItemType.TYPE_BOOSTER, ItemRank.RANK_UNIQUE),
            (CarDirectionType.DIRECTION_TYPE_LEFT, ItemType.TYPE_GUN, ItemRank.RANK_LEGENDARY),
            (CarDirectionType.DIRECTION_TYPE_RIGHT, ItemType.TYPE_FIRE, ItemRank.RANK_NORMAL));
        var player = armed.Stage.playerComponent!;
        Assert.Equal(4, player.listItemAttackObjects.Count);
        player.onNotDamage();

        // circle the arena: the pack follows and comes within reach of every side
        game.Host.PointerDown(600, 300);
        var corners = new[] { (600f, 300f), (600f, 1000f), (120f, 1000f), (120f, 300f) };
        for (var second = 0; second < 120; second++)
        {
            // The target changes every fourth pass: second 0 picks corner 0, second 4 corner 1,
            // second 12 corner 3, and second 16 is back at corner 0, because 16 / 4 % 4 is 0.
            if (second % 4 == 0)
            {
                var (x, y) = corners[second / 4 % 4];
                game.Host.PointerMove(x, y);
            }

            game.Host.Step(60);
            // Tallying inside the loop catches weapons that are gone by the end, and leaves at
            // most 60 frames of their work unread.
            armed.Tally();
        }

        foreach (var state in new[] { ItemState.ITEM_GUN, ItemState.ITEM_HARPOON, ItemState.ITEM_HAMMER, ItemState.ITEM_FIRE, ItemState.ITEM_BOOSTER })
        {
            // Written before the asserts, so a failing run still shows the counts that led to it.
            output.WriteLine($"{state}: fired {armed.Fired(state)}, hit {armed.Hit(state)}");
            Assert.True(armed.Fired(state) > 0, state + " never fired");
            if (state != ItemState.ITEM_BOOSTER)
            {
                Assert.True(armed.Hit(state) > 0, state + " never hit");
            }
        }
    }
}
