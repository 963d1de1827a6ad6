/*
 * Checks how the save is written to PlayerPrefs and read back, including when the stored data is
 * damaged. Tests that need a restart open several SaveFixtures on one folder in turn, each closed
 * before the next opens, and delete the folder in a finally block. Damage is made at two levels: a
 * single stored value is replaced while the host runs, or the file itself is cut short between two
 * hosts. In both cases the damaged data must be kept aside and play must go on with usable
 * defaults.
 */
using System;
using System.Linq;
using System.Text.Json.Nodes;
using RamArena.Engine;
using RamArena.Engine.Services;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class SaveStoreTests
{
    /// <summary>
    /// These are the names under which values are stored, so they are spelled exactly as in
    /// existing saves. Renaming one in the game would leave the value of an older save unread.
    /// </summary>
    private static readonly string[] StoredKeys =
    {
        "FirstGamePlay", "GamePlayCount", "GameStart", "ObjectIndex", "InventoryDatas", "SelectCar", "SelectLeftItem",
        "SelectRightItem", "SelectFrontItem", "SelectBackItem", "SelectSound", "DriverData", "Coin", "HomeIndex",
        "ClearBuildingIndexs", "SoundState", "BGMState", "JoystickState", "IndexLanguage", "ClearMaxWorld", "NowMaxStage",
        "SelectMaxWorld", "NoAdsState", "TutorialCount", "KeyNormal", "KeyUnique", "PackIndex", "TimePackYear",
        "TimePackMonth", "TimePackDay", "TimeHour", "TimeMinute", "TimeSecond",
    };

    [Fact]
    public void TheFirstLoadStoresANewSaveWithTheFirstCarAndSixtyItems()
    {
        using var save = new SaveFixture();
        save.Data.loadData();

        Assert.All(StoredKeys, key => Assert.True(PlayerPrefs.HasKey(key), key));
        Assert.Equal(1, PlayerPrefs.GetInt("GameStart"));
        // The counter holds the last index handed out: 1 for the car and 2 to 61 for the items.
        Assert.Equal(61, PlayerPrefs.GetInt("ObjectIndex"));
        Assert.Equal(1, PlayerPrefs.GetInt("SelectCar"));
        Assert.Equal(-1, PlayerPrefs.GetInt("SelectLeftItem"));
        Assert.Equal((1, 1, 1), (PlayerPrefs.GetInt("PackIndex"), PlayerPrefs.GetInt("SoundState"), PlayerPrefs.GetInt("SelectMaxWorld")));
        // The pack deadline is the fixture's clock plus six hours. From 20:30:15 on 31 January
        // that is 02:30:15 on 1 February, so the day and the month roll over too.
        Assert.Equal((2024, 2, 1, 2, 30, 15), (PlayerPrefs.GetInt("TimePackYear"), PlayerPrefs.GetInt("TimePackMonth"), PlayerPrefs.GetInt("TimePackDay"), PlayerPrefs.GetInt("TimeHour"), PlayerPrefs.GetInt("TimeMinute"), PlayerPrefs.GetInt("TimeSecond")));

        var inventory = JsonNode.Parse(PlayerPrefs.GetString("InventoryDatas"))!.AsObject();
        Assert.Equal(new[] { "InventoryCars", "InventoryItems", "InventoryItemCardIndexs" }, inventory.Select(p => p.Key));
        var car = inventory["InventoryCars"]!.AsArray().Single()!.ToJsonString();
        // The comparison is on text, so it also fixes the order of the fields and how the numbers
        // are written. It stops before the value of the name.
        Assert.StartsWith("{\"index\":1,\"carType\":0,\"carIndex\":1,\"hp\":220,\"handle\":4,\"speed\":55,\"accel\":1,\"break\":0.13,\"name\":", car, StringComparison.Ordinal);
        var items = inventory["InventoryItems"]!.AsArray().Select(i => i!.AsObject()).ToList();
        Assert.Equal(Enumerable.Range(2, 60), items.Select(i => (int)i["index"]!));
        // The items run through types 1 to 15 at rank 0 first, then again at each higher rank up
        // to 3, which makes 15 * 4 = 60. The first and last entries pin both ends of that order.
        Assert.Equal((1, 0), ((int)items[0]["ItemType"]!, (int)items[0]["Rank"]!));
        Assert.Equal((15, 3), ((int)items[59]["ItemType"]!, (int)items[59]["Rank"]!));
        Assert.Equal(Enumerable.Repeat(0, 60), inventory["InventoryItemCardIndexs"]!.AsArray().Select(n => (int)n!));
        // This one value holds three lists: the unlocked mini games, the hidden rewards already
        // collected and the top scores. If it is damaged, all three are lost together.
        Assert.Equal("{\"IndexData\":[0],\"HiddenData\":[],\"TopScores\":[]}", PlayerPrefs.GetString("ClearBuildingIndexs"));
    }

    [Fact]
    public void ASaveReadsBackTheSameValuesInANewProcess()
    {
        var path = SaveFixture.NewDataPath();
        string before;
        try
        {
            // The first host must be closed before the second opens the same folder, so that the
            // second reads what was stored and not live objects. The snapshot is taken while the
            // first host is still open.
            using (var first = new SaveFixture(path))
            {
                var data = first.Data;
                data.loadData();
                data.coin = 1234;
                data.keyNormal = 3;
                data.keyUnique = 2;
                data.selectFrontItemIndex = 5;
                data.selectSoundItemIndex = 26;
                data.firstGamePlay = true;
                data.isBGM = false;
                data.isJoystick = true;
                data.clearMaxWorld = 2;
                data.listTopScore.Add(20);
                data.listTopScore.Add(7);
                data.addClearBuilidngIndex(2);
                data.listGetHiddenItemIndex.Add(31);
                data.addItemCard(ItemType.TYPE_GUN, ItemRank.RANK_EPIC, 4);
                data.listInventoryItemDatas[3].powerUp(33);
                data.listInventoryCarDatas.Add(new CarData(CarType.TYPE_BIG, 10));
                data.packIndex = 3;
                data.saveData();
                before = snapshot(data);
            }

            // The second host runs in another system language on purpose. The language follows the
            // system at load and not the save, which is why the snapshot leaves indexLanguage out
            // and it is checked on its own.
            using var second = new SaveFixture(path, SystemLanguage.Korean);
            second.Data.loadData();
            Assert.Equal(before, snapshot(second.Data));
            Assert.Equal(TextState.TEXT_KOREAN, second.Data.indexLanguage);
            Assert.Equal(4, second.Data.getItemCardCount(ItemType.TYPE_GUN, ItemRank.RANK_EPIC));
            // An empty log shows that the load met nothing it had to report as damaged.
            Assert.Empty(second.Log);
        }
        finally
        {
            SaveFixture.DeleteFolder(path);
        }
    }

    [Fact]
    public void AStoredValueThatDoesNotParseIsKeptAsideAndTheRestOfTheSaveLoads()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        save.Data.coin = 777;
        save.Data.saveData();
        // The text breaks off in the middle of an object, as a half-written value would, while the
        // other value is no JSON at all. Each must be handled without stopping the load.
        const string garbage = "{\"InventoryCars\":[{\"index\":1,";
        PlayerPrefs.SetString("InventoryDatas", garbage);
        PlayerPrefs.SetString("ClearBuildingIndexs", "not json at all");
        PlayerPrefs.Save();

        save.Data.loadData();
        // Saving writes good values over the two damaged ones. The copies must outlive this step,
        // otherwise the player's data would be gone after the first save.
        save.Data.saveData();

        Assert.Equal(garbage, PlayerPrefs.GetString("InventoryDatas.damaged"));
        Assert.Equal("not json at all", PlayerPrefs.GetString("ClearBuildingIndexs.damaged"));
        Assert.Equal(777, save.Data.coin.Value);
        // The inventory falls back to that of a new save, so the stored car selection of 1 still
        // finds a car. The coins have their own key and keep their value.
        Assert.Single(save.Data.listInventoryCarDatas);
        Assert.Equal(60, save.Data.listInventoryItemCardIndexs.Count);
        Assert.NotNull(save.Data.getSelectCarData());
        Assert.Equal(new ObscuredInt[] { 0 }, save.Data.listClearBuildingIndex);
        Assert.Contains(save.Log, line => line.Contains("InventoryDatas could not be read; kept it as InventoryDatas.damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void ACardListOfTheWrongLengthIsKeptAsideAndPaddedSoCardOperationsStaySafe()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        var inventory = JsonNode.Parse(PlayerPrefs.GetString("InventoryDatas"))!.AsObject();
        // Only the card list is wrong here; the rest of the inventory stays valid, so the items
        // must survive and not be reset with it.
        inventory["InventoryItemCardIndexs"] = new JsonArray(5, 6);
        PlayerPrefs.SetString("InventoryDatas", inventory.ToJsonString());

        save.Data.loadData();

        Assert.Equal(60, save.Data.listInventoryItemCardIndexs.Count);
        // The two stored counts keep their places and zeros are added behind them up to sixty. The
        // normal-rank card of type 2 is at entry 0 * 15 + 2 - 1 = 1, which holds the 6.
        Assert.Equal(6, save.Data.getItemCardCount(ItemType.TYPE_HEMER, ItemRank.RANK_NORMAL));
        Assert.Equal(0, save.Data.getItemCardCount(ItemType.TYPE_SOUND_DROP_PERCENT, ItemRank.RANK_LEGENDARY));
        Assert.Equal(60, save.Data.listInventoryItemDatas.Count);
        Assert.True(PlayerPrefs.HasKey("InventoryDatas.damaged"));
    }

    [Fact]
    public void ADamagedSaveFileStartsAReadableNewSaveAndSaysWhereTheOldOneIs()
    {
        var path = SaveFixture.NewDataPath();
        try
        {
            using (var first = new SaveFixture(path))
            {
                first.Data.loadData();
                first.Data.coin = 50;
                first.Data.saveData();
            }

            var file = System.IO.Path.Combine(path, "prefs.db");
            var bytes = System.IO.File.ReadAllBytes(file);
            // Keeping only the first third leaves a file that exists but cannot be read whole. It
            // is cut after the first host has closed, so that host cannot write over the damage.
            System.IO.File.WriteAllBytes(file, bytes[..(bytes.Length / 3)]);

            using (var second = new SaveFixture(path))
            {
                second.Data.loadData();
                Assert.True(second.Prefs.RecoveredFromDamage);
                Assert.True(System.IO.File.Exists(second.Prefs.DamagedCopyPath));
                Assert.Contains(second.Log, line => line.Contains("a new save is started", StringComparison.Ordinal) && line.Contains(second.Prefs.DamagedCopyPath!, StringComparison.Ordinal));
                // The 50 coins were in the damaged file, so the new save starts from 0.
                Assert.Equal(0, second.Data.coin.Value);
            }

            // A third start proves that the second one left a readable save behind, though it
            // never called saveData itself: the first load of a new save stores it. Recovery must
            // be reported once and not on each later start.
            using var third = new SaveFixture(path);
            third.Data.loadData();
            Assert.False(third.Prefs.RecoveredFromDamage);
            Assert.Equal(61, third.Data.objectIndex.Value);
            Assert.Empty(third.Log);
        }
        finally
        {
            SaveFixture.DeleteFolder(path);
        }
    }

    /// <summary>
    /// Turns the loaded state into one string, so two hosts can be compared in a single assertion.
    /// A saved field that is missing here is not covered by the round trip, so a new field has to
    /// be added to the list. The six stored time parts are covered through getPackTime.
    /// </summary>
    private static string snapshot(DataManager d)
    {
        var inventory = string.Join("|", d.listInventoryCarDatas.Select(c => c.getJson().ToJsonString()))
            + string.Join("|", d.listInventoryItemDatas.Select(i => i.getJson().ToJsonString()))
            + string.Join(",", d.listInventoryItemCardIndexs);
        return string.Join(";", new object[]
        {
            inventory, d.objectIndex, d.firstGamePlay, d.gamePlayCount, d.selectCarObjectIndex, d.selectLeftItemIndex,
            d.selectRightItemIndex, d.selectFrontItemIndex, d.selectBackItemIndex, d.selectSoundItemIndex,
            d.driverData.getJson().ToJsonString(), d.coin, d.homeIndex, string.Join(",", d.listClearBuildingIndex),
            string.Join(",", d.listGetHiddenItemIndex), string.Join(",", d.listTopScore), d.clearMaxWorld, d.nowMaxStage,
            d.selectMaxWorld, d.isSound, d.isBGM, d.isJoystick, d.noAdsState, d.tutorialCount, d.keyNormal, d.keyUnique,
            d.packIndex, d.getPackTime(),
        });
    }
}
