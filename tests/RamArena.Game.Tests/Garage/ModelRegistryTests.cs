using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class ModelRegistryTests
{
    private static readonly ResourceRegistry Registry = MakeRegistry();

    public static IEnumerable<object[]> CarKeys()
    {
        foreach (var type in new[] { CarType.TYPE_SMALL, CarType.TYPE_MIDDLE, CarType.TYPE_BIG })
        {
            for (var index = 1; index <= 10; index++)
            {
                yield return new object[] { CarUtils.getCarPath(type, index, BossType.BOSS_NONE) };
            }
        }

        for (var boss = BossType.BOSS_BUMBER; boss <= BossType.BOSS_TRAIN_BACK; boss++)
        {
            yield return new object[] { CarUtils.getCarPath(CarType.TYPE_SMALL, 1, boss) };
        }
    }

    [Fact]
    public void EveryMeshKeyTheGameCanAskForIsRegisteredAndHasTriangles()
    {
        var keys = new List<string>();
        foreach (var row in CarKeys())
        {
            keys.Add((string)row[0]);
        }

        for (var type = ItemType.TYPE_TIRE; type <= ItemType.TYPE_SOUND_DROP_PERCENT; type++)
        {
            for (var rank = ItemRank.RANK_NORMAL; rank <= ItemRank.RANK_LEGENDARY; rank++)
            {
                keys.Add(ItemUtils.getItemPath(type, rank, false));
            }
        }

        for (var rank = ItemRank.RANK_NORMAL; rank <= ItemRank.RANK_LEGENDARY; rank++)
        {
            keys.Add("Models/Weapon/Harpoon/" + ((int)rank + 1) + "-1");
        }

        keys.Add(ModelRegistry.HelicopterRotorKey);
        var missing = keys.FindAll(k => (Registry.Load<Mesh>(k)?.TriangleCount ?? 0) == 0);
        Assert.Empty(missing);
    }

    // the car body sizes its collision box from the mesh and centres it on the model: a mesh
    // off centre or floating would collide where it is not drawn
    [Theory]
    [MemberData(nameof(CarKeys))]
    public void EveryCarAndBossMeshIsCentredOnItsModelAndStandsOnTheGround(string key)
    {
        var bounds = Registry.Load<Mesh>(key)!.Bounds;
        var centre = (bounds.Min + bounds.Max) / 2f;
        Assert.True(System.Math.Abs(centre.X) < 0.03f, key + " is off centre along its length by " + centre.X);
        Assert.True(System.Math.Abs(centre.Z) < 0.005f, key + " is off centre across by " + centre.Z);
        Assert.True(System.Math.Abs(bounds.Min.Y) < 0.005f, key + " does not stand on the ground: lowest point " + bounds.Min.Y);
    }

    // the class's mounts (nose and tail weapons, roof guns) and rear skid points must land on every model of the class
    [Theory]
    [InlineData(CarType.TYPE_SMALL, 1.2f, 1.42f, 0.5f, 0.62f, 0.55f, 0.7f)]
    [InlineData(CarType.TYPE_MIDDLE, 1.3f, 1.45f, 0.9f, 1.1f, 0.85f, 1.05f)]
    [InlineData(CarType.TYPE_BIG, 3.4f, 3.8f, 1.1f, 1.55f, 1.2f, 1.5f)]
    public void EveryModelOfAClassFitsTheClassMounts(CarType type, float minLength, float maxLength, float minTop, float maxTop, float minWidth, float maxWidth)
    {
        var skids = CarUtils.getSkidMarkPositions(type);
        for (var index = 1; index <= 10; index++)
        {
            var key = CarUtils.getCarPath(type, index, BossType.BOSS_NONE);
            var size = Registry.Load<Mesh>(key)!.Bounds;
            var extent = size.Max - size.Min;
            Assert.InRange(extent.X, minLength, maxLength);
            Assert.InRange(size.Max.Y, minTop, maxTop);
            Assert.InRange(extent.Z, minWidth, maxWidth);
            foreach (var skid in skids)
            {
                Assert.True(skid.X > size.Min.X && skid.X < 0f && System.Math.Abs(skid.Z) < size.Max.Z, key + " has no rear tyre over " + skid);
            }
        }
    }

    // the muzzle flash, the flame and the exhaust are placed at fixed points on the weapon:
    // the barrel, the nozzle and the rocket must end right there, rank by rank
    [Theory]
    [InlineData(ItemType.TYPE_GUN, ItemRank.RANK_NORMAL, 0.0377f)]
    [InlineData(ItemType.TYPE_GUN, ItemRank.RANK_UNIQUE, 0.0456f)]
    [InlineData(ItemType.TYPE_GUN, ItemRank.RANK_EPIC, 0.06346f)]
    [InlineData(ItemType.TYPE_GUN, ItemRank.RANK_LEGENDARY, 0.06373f)]
    [InlineData(ItemType.TYPE_FIRE, ItemRank.RANK_NORMAL, 0.027f)]
    [InlineData(ItemType.TYPE_FIRE, ItemRank.RANK_LEGENDARY, 0.0337f)]
    [InlineData(ItemType.TYPE_BOOSTER, ItemRank.RANK_NORMAL, -0.0203f)]
    [InlineData(ItemType.TYPE_BOOSTER, ItemRank.RANK_EPIC, -0.0249f)]
    [InlineData(ItemType.TYPE_BOOSTER, ItemRank.RANK_LEGENDARY, -0.0232f)]
    public void WeaponsEndWhereTheirEffectsArePlaced(ItemType type, ItemRank rank, float effectX)
    {
        var bounds = Registry.Load<Mesh>(ItemUtils.getItemPath(type, rank, false))!.Bounds;
        var end = effectX > 0f ? bounds.Max.X : bounds.Min.X;
        Assert.InRange(end, effectX - 0.001f, effectX + 0.001f);
    }

    private static ResourceRegistry MakeRegistry()
    {
        var registry = new ResourceRegistry();
        ModelRegistry.Register(registry);
        return registry;
    }
}
