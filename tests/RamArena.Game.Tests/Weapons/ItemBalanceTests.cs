/*
 * Pins the numbers of item upgrades, and which item types have a behaviour template. The balance
 * functions are called directly with worked values, while the template check needs a headless host
 * with the weapon templates registered first.
 */
using RamArena.Game.App;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Weapons;

public class ItemBalanceTests
{
    /// <summary>
    /// Fits 1000 x 1.07^(level - 1) rounded down: level 3 gives 1144.9, so 1144. Level 0 costs the
    /// same as level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1000)]
    [InlineData(2, 1070)]
    [InlineData(3, 1144)]
    [InlineData(10, 1838)]
    public void UpgradeGoldGrowsSevenPercentALevelFromTheSecond(int level, int gold) =>
        Assert.Equal(gold, ItemBalance.getUpgradeGold(level));

    /// <summary>
    /// The tenths are added up first and the fifths multiply the result: 200 at level 5 is 200 x
    /// 1.5 x 1.2 = 360, and 60 at level 10 is 60 x 2 x 1.4 = 168.
    /// </summary>
    [Theory]
    [InlineData(200, 5, 360)]
    [InlineData(200, 4, 280)]
    [InlineData(60, 10, 168)]
    public void UpgradeStatsGrowATenthALevelAndAFifthMoreEveryFiveLevels(int stand, int level, int expected)
    {
        Assert.Equal(expected, ItemBalance.getUpgradePower(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, stand, level));
        Assert.Equal(expected, ItemBalance.getUpgradeFireSpeed(ItemType.TYPE_GUN, ItemRank.RANK_EPIC, stand, level), 3);
    }

    [Fact]
    public void OnlyTheFiveActiveTypesHaveBehaviourTemplatesAndRankColoursFollowTheFrames()
    {
        using var host = new RamArena.Engine.Hosting.HeadlessHost();
        WeaponTemplates.Register(host.Runtime.Resources);
        for (var t = ItemType.TYPE_MACE; t <= ItemType.TYPE_SOUND_DROP_PERCENT; t++)
        {
            var active = t is ItemType.TYPE_HEMER or ItemType.TYPE_HARPOON or ItemType.TYPE_FIRE or ItemType.TYPE_BOOSTER or ItemType.TYPE_GUN;
            // Comparing both ways also fails when a passive type gains a template.
            Assert.Equal(active, ItemUtils.getItemAttackObject(t) != null);
        }

        Assert.Equal(0, ItemUtils.getItemRankByColorUI(ItemRank.RANK_NORMAL, false).A);
        Assert.Equal(255, ItemUtils.getItemRankByColorUI(ItemRank.RANK_NORMAL, true).A);
        Assert.Equal(new Microsoft.Xna.Framework.Color(222, 135, 247), ItemUtils.getItemRankByColorUI(ItemRank.RANK_EPIC, false));
    }
}
