using System.Linq;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class ItemDataTests
{
    [Theory]
    [InlineData(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC, 336, 6, 10f, 14.4f, 40)]
    [InlineData(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL, 200, 5, 10f, 10f, 26)]
    [InlineData(ItemType.TYPE_GUN, ItemRank.RANK_UNIQUE, 9, 1, 0.1f, 2.4f, 24)]
    [InlineData(ItemType.TYPE_WALL, ItemRank.RANK_LEGENDARY, 462, 33, 0f, 18.7f, 66)]
    [InlineData(ItemType.TYPE_SOUND_HEAL, ItemRank.RANK_EPIC, 0, 0, 0f, 0f, 0)]
    public void ANewItemScalesItsTypesStartValuesByRankExceptFireSpeed(ItemType type, ItemRank rank, int power, int shield, float fireSpeed, float moveSpeed, int hp)
    {
        using var save = new SaveFixture();
        var item = new ItemData(type, rank);
        Assert.Equal((power, shield, hp), (item.getPower(), item.getShield(), item.getHP()));
        Assert.Equal(fireSpeed, item.getFireSpeed(), 4);
        Assert.Equal(moveSpeed, item.getMoveSpeed(), 4);
        Assert.Equal((power, shield, hp), (item.getStartPower(), item.getStartShield(), item.getStartHP()));
        Assert.Equal(item.getFireSpeed(), item.getStartFireSpeed());
        Assert.Equal(item.getMoveSpeed(), item.getStartMoveSpeed());
        Assert.Equal(1, item.getLevel());
        Assert.Equal(rank, item.getItemRank());
    }

    [Fact]
    public void TheLegendarySoundItemBuffsWithTheRankFactorButStartsFromTheBaseBuff()
    {
        using var save = new SaveFixture();
        var item = new ItemData(ItemType.TYPE_SOUND_POWER, ItemRank.RANK_LEGENDARY);
        Assert.Equal(6.6f, item.getBuffPer(), 4);
        Assert.Equal(3.0f, item.getStartBuffPer(), 4);
        Assert.Equal(0f, new ItemData(ItemType.TYPE_BLADE, ItemRank.RANK_LEGENDARY).getBuffPer());
    }

    [Fact]
    public void NewItemsTakeTheNextObjectIdsAndEnemyItemsTakeNone()
    {
        using var save = new SaveFixture();
        var first = new ItemData(ItemType.TYPE_TIRE, ItemRank.RANK_NORMAL);
        var second = new ItemData(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL);
        var enemy = new ItemData(ItemType.TYPE_GUN, 4);
        Assert.Equal(first.getObjectIndex() + 1, second.getObjectIndex());
        Assert.Equal(-1, enemy.getObjectIndex());
        Assert.Equal(second.getObjectIndex(), save.Data.objectIndex.Value);
    }

    [Fact]
    public void AnEnemyItemHasTheBaseStatsWithoutMoveSpeedOrHitPoints()
    {
        using var save = new SaveFixture();
        var item = new ItemData(ItemType.TYPE_HEMER, 7);
        Assert.Equal((60, 2, 0.75f, 0f, 0, 7), (item.getPower(), item.getShield(), item.getFireSpeed(), item.getMoveSpeed(), item.getHP(), item.getLevel()));
        Assert.Equal((60, 2, 0, ItemRank.RANK_NORMAL), (item.getStartPower(), item.getStartShield(), item.getStartHP(), item.getItemRank()));
    }

    [Fact]
    public void ACopyKeepsTheIdAndStatsButNotTheHiddenIndex()
    {
        using var save = new SaveFixture();
        var source = new ItemData(ItemType.TYPE_FIRE, ItemRank.RANK_UNIQUE);
        source.setHiddenIndex(9);
        source.powerUp(50);
        var copy = new ItemData(source);
        Assert.Equal(source.getObjectIndex(), copy.getObjectIndex());
        Assert.Equal(source.getJson().ToJsonString(), copy.getJson().ToJsonString());
        Assert.Equal(0, copy.getHiddenIndex());
        copy.powerUp(50);
        Assert.NotEqual(source.getPower(), copy.getPower());
    }

    [Theory]
    [InlineData(15, 10f, 16)]
    [InlineData(200, 10f, 220)]
    [InlineData(0, 10f, 1)]
    [InlineData(19, 10f, 20)]
    [InlineData(20, 10f, 22)]
    public void PowerUpAddsTheTruncatedPercentButAtLeastOne(int power, float per, int expected)
    {
        var item = new ItemData(ItemType.TYPE_TIRE, 1) { power = power, shield = power, addHP = power };
        item.powerUp(per);
        item.shieldUp(per);
        item.hpUp(per);
        Assert.Equal((expected, expected, expected), (item.getPower(), item.getShield(), item.getHP()));
    }

    [Fact]
    public void SpeedUpHasNoMinimum()
    {
        var item = new ItemData(ItemType.TYPE_TIRE, 1) { moveSpeed = 0.5f };
        item.speedUp(10f);
        Assert.Equal(0.55f, item.getMoveSpeed(), 5);
    }

    [Fact]
    public void AnItemIsStoredUnderItsKeysInOrderAndReadsBack()
    {
        using var save = new SaveFixture();
        var item = new ItemData(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC);
        item.setHiddenIndex(4);
        item.setItemRank(ItemRank.RANK_LEGENDARY);
        var json = item.getJson();
        Assert.Equal(
            new[] { "index", "ItemType", "StartPower", "StartShield", "StartFireSpeed", "StartMoveSpeed", "StartAddHP", "Power", "Shield", "FireSpeed", "MoveSpeed", "AddHP", "BuffPer", "StartBuffPer", "Rank", "Level" },
            json.Select(p => p.Key));

        var back = new ItemData(System.Text.Json.Nodes.JsonNode.Parse(json.ToJsonString())!.AsObject());
        Assert.Equal(json.ToJsonString(), back.getJson().ToJsonString());
        Assert.Equal(0, back.getHiddenIndex());
        Assert.Equal(ItemRank.RANK_LEGENDARY, back.getItemRank());
    }
}
