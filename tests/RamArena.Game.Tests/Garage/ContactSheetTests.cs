using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class ContactSheetTests
{
    private const int Tile = 200;

    [Fact]
    public void EveryCarAndBossDrawsIntoItsTileOfTheContactSheet()
    {
        var entries = new List<(string, string?, Vector3, float)>();
        foreach (var type in new[] { CarType.TYPE_SMALL, CarType.TYPE_MIDDLE, CarType.TYPE_BIG })
        {
            for (var index = 1; index <= CarUtils.MODEL_COUNT; index++)
            {
                entries.Add((CarUtils.getCarPath(type, index, BossType.BOSS_NONE), null, Vector3.Zero, 1f));
            }
        }

        for (var boss = BossType.BOSS_BUMBER; boss <= BossType.BOSS_TRAIN_BACK; boss++)
        {
            var rotor = boss == BossType.BOSS_HELICOPTER ? ModelRegistry.HelicopterRotorKey : null;
            entries.Add((CarUtils.getCarPath(CarType.TYPE_SMALL, 0, boss), rotor, ModelRegistry.HelicopterRotorPosition, 1f));
        }

        using var sheet = new ModelSheet(Tile);
        var (picture, lit) = sheet.Draw(entries, 10);
        picture.SavePng("contact-sheet.png");
        AssertEveryTileDrawn(entries, lit);
    }

    [Fact]
    public void EveryWeaponRankAndSoundItemDrawsIntoItsTileOfTheWeaponSheet()
    {
        var entries = new List<(string, string?, Vector3, float)>();
        for (var type = ItemType.TYPE_TIRE; type <= ItemType.TYPE_WALL; type++)
        {
            for (var rank = ItemRank.RANK_NORMAL; rank <= ItemRank.RANK_LEGENDARY; rank++)
            {
                entries.Add((ItemUtils.getItemPath(type, rank, false), null, Vector3.Zero, MountScale(type)));
            }
        }

        for (var rank = ItemRank.RANK_NORMAL; rank <= ItemRank.RANK_LEGENDARY; rank++)
        {
            entries.Add((ItemUtils.getHarpoonBulletPath(rank), null, Vector3.Zero, 1f));
        }

        for (var type = ItemType.TYPE_SOUND_POWER; type <= ItemType.TYPE_SOUND_DROP_PERCENT; type++)
        {
            entries.Add((ItemUtils.getItemPath(type, ItemRank.RANK_NORMAL, false), null, Vector3.Zero, 10f));
        }

        using var sheet = new ModelSheet(Tile);
        var (picture, lit) = sheet.Draw(entries, 8);
        picture.SavePng("weapon-sheet.png");
        AssertEveryTileDrawn(entries, lit);
    }

    // the factor a car mounts an item with: weapons and boosters twice the body items'
    private static float MountScale(ItemType type) =>
        type is ItemType.TYPE_TIRE or ItemType.TYPE_BLADE or ItemType.TYPE_THORN or ItemType.TYPE_WALL ? 10f : 20f;

    // a framed model covers a good part of its tile; a blank or broken mesh leaves it empty
    private static void AssertEveryTileDrawn(List<(string key, string?, Vector3, float)> entries, int[] lit)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            Assert.True(lit[i] > Tile * Tile / 12, entries[i].key + " drew only " + lit[i] + " pixels");
        }
    }
}
