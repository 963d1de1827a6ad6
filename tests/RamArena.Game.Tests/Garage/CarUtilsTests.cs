using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class CarUtilsTests
{
    [Theory]
    [InlineData(CarType.TYPE_SMALL, 3, BossType.BOSS_NONE, "Models/CarDatas/small/3")]
    [InlineData(CarType.TYPE_MIDDLE, 7, BossType.BOSS_NONE, "Models/CarDatas/middle/7")]
    [InlineData(CarType.TYPE_BIG, 10, BossType.BOSS_NONE, "Models/CarDatas/big/10")]
    [InlineData(CarType.TYPE_MIDDLE, 7, BossType.BOSS_TANK, "Models/CarDatas/Boss/tank")]
    [InlineData(CarType.TYPE_SMALL, 1, BossType.BOSS_BUMBER, "Models/CarDatas/Boss/bumber")]
    [InlineData(CarType.TYPE_BIG, 1, BossType.BOSS_CARRY, "Models/CarDatas/Boss/carry")]
    [InlineData(CarType.TYPE_SMALL, 1, BossType.BOSS_TRAIN_BACK, "Models/CarDatas/Boss/train_back")]
    [InlineData((CarType)5, 2, BossType.BOSS_NONE, "Models/CarDatas/2")]
    [InlineData(CarType.TYPE_SMALL, 2, (BossType)9, "Models/CarDatas/Boss/")]
    public void CarPathsFollowTheClassFolderOrTheBossName(CarType type, int index, BossType boss, string expected) =>
        Assert.Equal(expected, CarUtils.getCarPath(type, index, boss));

    [Theory]
    [InlineData(CarType.TYPE_SMALL, 3, ItemRank.RANK_UNIQUE)]
    [InlineData(CarType.TYPE_SMALL, 9, ItemRank.RANK_EPIC)]
    [InlineData(CarType.TYPE_MIDDLE, 1, ItemRank.RANK_UNIQUE)]
    [InlineData(CarType.TYPE_MIDDLE, 4, ItemRank.RANK_NORMAL)]
    [InlineData(CarType.TYPE_BIG, 7, ItemRank.RANK_NORMAL)]
    [InlineData(CarType.TYPE_BIG, 8, ItemRank.RANK_EPIC)]
    [InlineData(CarType.TYPE_BIG, 10, ItemRank.RANK_LEGENDARY)]
    [InlineData(CarType.TYPE_BIG, 0, ItemRank.RANK_NORMAL)]
    [InlineData(CarType.TYPE_SMALL, 11, ItemRank.RANK_NORMAL)]
    [InlineData((CarType)3, 10, ItemRank.RANK_NORMAL)]
    public void ModelRanksComeFromTheTableAndAnythingElseIsNormal(CarType type, int index, ItemRank expected) =>
        Assert.Equal(expected, CarUtils.getCarRank(type, index));

    [Fact]
    public void EachClassHasExactlyOneLegendaryModelAsItsLast()
    {
        foreach (var type in new[] { CarType.TYPE_SMALL, CarType.TYPE_MIDDLE, CarType.TYPE_BIG })
        {
            for (var index = 1; index <= 10; index++)
            {
                Assert.Equal(index == 10, CarUtils.getCarRank(type, index) == ItemRank.RANK_LEGENDARY);
            }
        }
    }

    [Fact]
    public void SkidPointsAreTheTwoRearTyresAndCallersCannotChangeThem()
    {
        var big = CarUtils.getSkidMarkPositions(CarType.TYPE_BIG);
        Assert.Equal(new[] { new Vector3(-1.056f, 0f, 0.449f), new Vector3(-1.056f, 0f, -0.449f) }, big);
        big.Clear();
        Assert.Equal(2, CarUtils.getSkidMarkPositions(CarType.TYPE_BIG).Count);
        Assert.Equal(new Vector3(-0.342f, 0f, -0.234f), CarUtils.getSkidMarkPositions(CarType.TYPE_SMALL)[1]);
        Assert.Empty(CarUtils.getSkidMarkPositions((CarType)7));
    }

    [Theory]
    [InlineData(ItemType.TYPE_BLADE, ItemRank.RANK_EPIC, false, "Models/Weapon/Front/3")]
    [InlineData(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL, true, "Models/WeaponUI/Gun/1")]
    [InlineData(ItemType.TYPE_HEMER, ItemRank.RANK_LEGENDARY, false, "Models/Weapon/Hemer/4")]
    [InlineData(ItemType.TYPE_SOUND_HEAL, ItemRank.RANK_UNIQUE, false, "Models/Weapon/Sound/5")]
    [InlineData(ItemType.TYPE_SOUND_HP, ItemRank.RANK_LEGENDARY, true, "Models/Weapon/Sound/3")]
    [InlineData((ItemType)16, ItemRank.RANK_NORMAL, false, "Models/Weapon/")]
    public void ItemPathsPickTheFolderByTypeAndNumberEquipmentByRank(ItemType type, ItemRank rank, bool ui, string expected) =>
        Assert.Equal(expected, ItemUtils.getItemPath(type, rank, ui));
}
