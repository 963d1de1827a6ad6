using System.Collections.Generic;
using System.Linq;
using RamArena.Engine.Hosting;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class PlayerDataManagerTests
{
    private static PlayerDataManager StartRun(int world)
    {
        var run = PlayerDataManager.Instance!;
        run.initPlayerData(100, ItemBalance.getMapByStage(world), ItemBalance.getMapByStageFixed(world));
        return run;
    }

    [Theory]
    [InlineData(300f, 3, 45f, 2, 272f)]
    [InlineData(90f, 1, 90f, 0, 90f)]
    [InlineData(91f, 2, 1f, 1, 165f)]
    [InlineData(255f, 2, 165f, 1, 165f)]
    public void ExperienceBeyondTheLimitLevelsUpAsOftenAsItPays(float xp, int level, float left, int choices, float maxXP)
    {
        using var host = new HeadlessHost();
        var run = StartRun(1);
        Assert.Equal(left, run.setXP(xp));
        Assert.Equal(level, run.getLevel());
        Assert.Equal(left, run.getNowXP());
        Assert.Equal(choices, run.getAbilityState());
        Assert.Equal(maxXP, run.getMaxXP());
    }

    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, 9, 17)]
    [InlineData(2, new[] { 17 }, 16, 23)]
    [InlineData(3, new[] { 34 }, 21, 36)]
    public void EachWorldPlaysItsFixedMapsFirstThenTheRestShuffledAndStartsAgain(int world, int[] fixedMaps, int first, int last)
    {
        using var host = new HeadlessHost(seed: 7);
        var run = StartRun(world);
        var order = Enumerable.Range(0, fixedMaps.Length + last - first + 1).Select(_ => run.getStageIndex()).ToList();

        Assert.Equal(fixedMaps, order.Take(fixedMaps.Length));
        var shuffled = order.Skip(fixedMaps.Length).ToList();
        Assert.Equal(Enumerable.Range(first, last - first + 1), shuffled.OrderBy(m => m));
        Assert.NotEqual(Enumerable.Range(first, last - first + 1), shuffled);

        // once every map has been played the order repeats from the fixed ones
        Assert.Equal(order[0], run.getStageIndex());
        Assert.Equal(order[1], run.getStageIndex());
    }

    [Fact]
    public void ANewRunForgetsTheLastOne()
    {
        using var host = new HeadlessHost();
        var run = StartRun(2);
        run.setXP(500f);
        run.addCoinCount();
        run.setKeyUnique();
        run.setOneMoreState(true);
        run.setHP(0.25f);
        run.addCurrentAbility(AbilityType.POWER_UP);
        run.addItemType(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL);
        run.getStageIndex();

        StartRun(2);
        Assert.Equal((1, 0f, 0, 0, 0, false, 1f), (run.getLevel(), run.getNowXP(), run.getAbilityState(), run.getCoinCount(), run.getKeyUnique(), run.getOneMoreState(), run.getHP()));
        Assert.Empty(run.getAbilityCurrent());
        Assert.All(run.getItemTypeList(), count => Assert.Equal(0, (int)count));
        Assert.Equal(17, run.getStageIndex());
    }

    [Fact]
    public void PickedUpCardsCountAtTheirTypeAndRank()
    {
        using var host = new HeadlessHost();
        var run = StartRun(1);
        run.addItemType(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL);
        run.addItemType(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL);
        run.addItemType(ItemType.TYPE_BLADE, ItemRank.RANK_UNIQUE);
        run.addItemType(ItemType.TYPE_SOUND_DROP_PERCENT, ItemRank.RANK_LEGENDARY);
        run.addItemType(ItemType.TYPE_MACE, ItemRank.RANK_UNIQUE);

        var list = run.getItemTypeList().Select(c => (int)c).ToList();
        Assert.Equal(60, list.Count);
        Assert.Equal(2, list[7]);
        Assert.Equal(1, list[17]);
        Assert.Equal(1, list[59]);

        // the mace has no card slot and must not land on the neighbouring rank's last entry
        Assert.Equal(4, list.Sum());
    }

    [Fact]
    public void OnlyTakeOnceAbilitiesLeaveTheDeckAndOnlyOneCopyAtATime()
    {
        using var host = new HeadlessHost();
        var run = StartRun(1);
        run.clearAbilityDeck();
        run.addAbilityDeck(new List<AbilityType> { AbilityType.POWER_UP, AbilityType.FRONT_CRASH_BREAK_PUSH, AbilityType.PIERCING });
        run.addAbilityDeck(new List<AbilityType> { AbilityType.FRONT_CRASH_BREAK_PUSH, AbilityType.POWER_UP });
        var takeOnce = new List<AbilityType> { AbilityType.FRONT_CRASH_BREAK_PUSH };
        run.getAbilityNotMultipleList(takeOnce);
        takeOnce.Add(AbilityType.PIERCING);

        run.removeAbilityByDeck(AbilityType.POWER_UP);
        run.addCurrentAbility(AbilityType.PIERCING);
        run.addCurrentAbility(AbilityType.FRONT_CRASH_BREAK_PUSH);

        Assert.Equal(new[] { AbilityType.POWER_UP, AbilityType.PIERCING, AbilityType.FRONT_CRASH_BREAK_PUSH, AbilityType.POWER_UP }, run.getAbilityDeck());
        Assert.Equal(new[] { AbilityType.PIERCING, AbilityType.FRONT_CRASH_BREAK_PUSH }, run.getAbilityCurrent());
    }
}
