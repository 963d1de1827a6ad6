using System.IO;
using System.Linq;
using RamArena.Engine;
using RamArena.Engine.Services;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class SaveDamageTests
{
    [Theory]
    [InlineData("missing")]
    [InlineData("zero")]
    [InlineData("text")]
    [InlineData("float")]
    public void AStartFlagThatIsNotTrueBesideOtherKeysKeepsACopyBeforeTheNewSave(string flag)
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        save.Data.coin = 500;
        save.Data.saveData();
        switch (flag)
        {
            case "missing": PlayerPrefs.DeleteKey("GameStart"); break;
            case "zero": PlayerPrefs.SetInt("GameStart", 0); break;
            case "text": PlayerPrefs.SetString("GameStart", "1"); break;
            default: PlayerPrefs.SetFloat("GameStart", 1f); break;
        }

        Assert.True(PlayerPrefs.Save());

        save.Data.loadData();

        Assert.Equal(0, save.Data.coin.Value);
        var copy = Path.Combine(save.DataPath, "prefs.db.damaged-1");
        Assert.Contains(save.Log, line => line.Contains("other keys; kept them as " + copy, System.StringComparison.Ordinal));
        using var kept = new PlayerPrefsStore(copy);
        Assert.Equal(500, kept.GetInt("Coin"));
    }

    [Theory]
    [InlineData("Coin", "500", 0)]
    [InlineData("SelectMaxWorld", "2.5", 0)]
    [InlineData("SoundState", "yes", 0)]
    public void AValueOfTheWrongTypeFallsBackToTheDefaultAndIsKept(string key, string stored, int expected)
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        if (stored == "2.5")
        {
            PlayerPrefs.SetFloat(key, 2.5f);
        }
        else
        {
            PlayerPrefs.SetString(key, stored);
        }

        save.Data.loadData();
        save.Data.saveData();

        var read = key switch { "Coin" => save.Data.coin.Value, "SelectMaxWorld" => save.Data.selectMaxWorld.Value, _ => save.Data.isSound ? 1 : 0 };
        Assert.Equal(expected, read);
        Assert.Equal(stored, PlayerPrefs.GetString(key + ".damaged"));
        Assert.Contains(save.Log, line => line.Contains("the saved " + key + " is not a whole number; kept it as " + key + ".damaged", System.StringComparison.Ordinal));
    }

    [Fact]
    public void AJsonValueStoredAsANumberIsKeptAsThatNumber()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        PlayerPrefs.SetInt("DriverData", 12345);

        save.Data.loadData();

        Assert.Equal("12345", PlayerPrefs.GetString("DriverData.damaged"));
    }

    [Fact]
    public void AJsonValueThatWouldNotBeWrittenBackTheSameIsKeptBeforeItIsRepaired()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        var misspelt = PlayerPrefs.GetString("InventoryDatas").Replace("\"hp\":220", "\"hq\":220", System.StringComparison.Ordinal);
        PlayerPrefs.SetString("InventoryDatas", misspelt);

        save.Data.loadData();

        Assert.Equal(misspelt, PlayerPrefs.GetString("InventoryDatas.damaged"));
        Assert.Contains(save.Log, line => line.Contains("InventoryDatas was partly damaged", System.StringComparison.Ordinal));
    }

    [Fact]
    public void ReplacedCarsKeepTheIdCounterAndTheSelectionThatWentWithThem()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        PlayerPrefs.SetString("InventoryDatas", "{\"InventoryCars\":[");

        save.Data.loadData();

        Assert.Equal(("61", "1"), (PlayerPrefs.GetString("ObjectIndex.damaged"), PlayerPrefs.GetString("SelectCar.damaged")));
        Assert.Equal(62, save.Data.selectCarObjectIndex.Value);
    }

    [Fact]
    public void AnUnreadableJsonValueIsKeptOnceHoweverOftenItIsLoaded()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        PlayerPrefs.SetString("ClearBuildingIndexs", "{\"IndexData\":[0,");
        PlayerPrefs.SetString("ClearBuildingIndexs.damaged", "an older casualty");

        for (var stage = 0; stage < 3; stage++)
        {
            save.Data.loadData();
        }

        Assert.Equal("{\"IndexData\":[0,", PlayerPrefs.GetString("ClearBuildingIndexs.damaged-2"));
        Assert.False(PlayerPrefs.HasKey("ClearBuildingIndexs.damaged-3"));
        Assert.Equal("an older casualty", PlayerPrefs.GetString("ClearBuildingIndexs.damaged"));
    }

    [Theory]
    [InlineData(2, -1)]
    [InlineData(10, -1)]
    [InlineData(11, 11)]
    [InlineData(999, 999)]
    public void ASoundSelectionNamingAnItemThatIsNoSoundItemSelectsNone(int objectIndex, int selected)
    {
        // ids 2 to 16 are the normal items of types 1 to 15: 10 is a wall, 11 the first sound item
        using var save = new SaveFixture();
        save.Data.loadData();
        PlayerPrefs.SetInt("SelectSound", objectIndex);

        save.Data.loadData();

        Assert.Equal(selected, save.Data.selectSoundItemIndex.Value);
        var sound = save.Data.getSelectSoundItem();
        Assert.True(sound == null || ItemData.isSoundType(sound.getItemType()));
    }

    [Fact]
    public void ASaveTheFileWillNotTakeIsWrittenWholeToAFreshFile()
    {
        var path = SaveFixture.NewDataPath();
        try
        {
            using (var first = new SaveFixture(path))
            {
                first.Data.loadData();
                first.Data.coin = 70;
                first.Data.saveData();
            }

            // the same rows in a table without the unique key the store's saves rely on
            var file = Path.Combine(path, "prefs.db");
            using (var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + file + ";Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "CREATE TABLE copy (key TEXT, kind INTEGER, value); INSERT INTO copy SELECT * FROM prefs; "
                    + "DROP TABLE prefs; ALTER TABLE copy RENAME TO prefs";
                command.ExecuteNonQuery();
            }

            using (var second = new SaveFixture(path))
            {
                second.Data.loadData();
                Assert.Equal(70, second.Data.coin.Value);
                second.Data.keyNormal = 4;
                second.Data.saveData();
                Assert.False(second.Data.saveFailureUntold);
            }

            using var third = new SaveFixture(path);
            Assert.Equal(33, third.Prefs.Keys.Count);
            third.Data.loadData();
            Assert.Equal((70, 4), (third.Data.coin.Value, third.Data.keyNormal.Value));
            Assert.True(File.Exists(file + ".damaged-1"));
        }
        finally
        {
            SaveFixture.DeleteFolder(path);
        }
    }

    [Fact]
    public void AFailedSaveIsToldOnceUntilASaveSucceedsAgain()
    {
        using var save = new SaveFixture();
        save.Data.loadData();
        var told = 0;
        save.Data.onSaveFailed += () => told++;
        var blocked = SaveBlock.Block(save.DataPath);

        save.Data.coin = 10;
        save.Data.saveData();
        save.Data.saveData();
        Assert.Equal(1, told);
        Assert.True(save.Data.saveFailureUntold);

        SaveBlock.Unblock(blocked);
        save.Data.saveData();
        SaveBlock.Block(save.DataPath);
        save.Data.saveData();
        Assert.Equal(2, told);
        Assert.Contains(save.Log, line => line.Contains("the save could not be written; the game goes on and tries again", System.StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptySaveFileStartsANewSaveWithALogLine()
    {
        var path = SaveFixture.NewDataPath();
        try
        {
            Directory.CreateDirectory(path);
            File.WriteAllBytes(Path.Combine(path, "prefs.db"), new byte[0]);
            using var save = new SaveFixture(path);
            save.Data.loadData();
            Assert.Equal(61, save.Data.objectIndex.Value);
            Assert.Contains(save.Log, line => line.Contains("is empty; starting afresh", System.StringComparison.Ordinal));
            Assert.True(save.Prefs.Keys.Count(k => !k.Contains('.', System.StringComparison.Ordinal)) == 33);
        }
        finally
        {
            SaveFixture.DeleteFolder(path);
        }
    }
}
