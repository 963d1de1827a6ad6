using System.IO;
using RamArena.Engine.Services;
using Xunit;

namespace RamArena.Engine.Tests.Services;

public sealed class PlayerPrefsStoreTests
{
    [Fact]
    public void SavedValuesOfEveryTypeSurviveAReopen()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "nested", "prefs.db");
        using (var store = new PlayerPrefsStore(path))
        {
            store.SetInt("coins", -1234567);
            store.SetFloat("volume", 0.3f);
            store.SetFloat("nothing", float.NaN);
            store.SetString("name", "램 아레나");
            // a page of zeros read from a damaged file, kept as it was read
            store.SetString("zeros", "kept" + new string('\0', 600) + "whole");
            store.SetInt("doomed", 1);
            store.DeleteKey("doomed");
            Assert.True(store.Save());
            store.SetInt("coins", 5);
        }

        using (var store = new PlayerPrefsStore(path))
        {
            // the change made after the save never reached the file
            Assert.Equal(-1234567, store.GetInt("coins"));
            Assert.Equal(0.3f, store.GetFloat("volume"));
            Assert.True(float.IsNaN(store.GetFloat("nothing")));
            Assert.Equal("램 아레나", store.GetString("name"));
            Assert.Equal("kept" + new string('\0', 600) + "whole", store.GetString("zeros"));
            Assert.False(store.HasKey("doomed"));
            Assert.True(store.HasKey("volume"));

            // the type is stored with the value
            Assert.Equal(-1f, store.GetFloat("coins", -1f));
            Assert.Equal("none", store.GetString("volume", "none"));
            Assert.Equal(7, store.GetInt("name", 7));

            store.DeleteKey("coins");
            store.Save();
        }

        using (var store = new PlayerPrefsStore(path))
        {
            Assert.False(store.HasKey("coins"));
            Assert.Equal("램 아레나", store.GetString("name"));
            store.DeleteAll();
            store.SetInt("fresh", 1);
            store.Save();
        }

        using (var store = new PlayerPrefsStore(path))
        {
            Assert.False(store.HasKey("name"));
            Assert.False(store.HasKey("volume"));
            Assert.Equal(1, store.GetInt("fresh"));
            Assert.False(store.RecoveredFromDamage);
        }
    }

    [Fact]
    public void ValueOfAnotherTypeReplacesTheOldOneUnderTheSameKey()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using (var store = new PlayerPrefsStore(path))
        {
            store.SetInt("slot", 3);
            store.Save();
            store.SetString("slot", "three");
            store.Save();
        }

        using var reopened = new PlayerPrefsStore(path);
        Assert.Equal("three", reopened.GetString("slot"));
        Assert.Equal(0, reopened.GetInt("slot"));
    }

    [Fact]
    public void FacadeUsesTheHostsStoreAndQuittingWritesUnsavedChanges()
    {
        using var folder = new TempFolder();
        using (var host = new Hosting.HeadlessHost(dataPath: folder.Path))
        {
            PlayerPrefs.SetInt("stage", 4);
            PlayerPrefs.Save();
            PlayerPrefs.SetString("car", "tank");
            Assert.Equal(4, PlayerPrefs.GetInt("stage"));
        }

        using var store = new PlayerPrefsStore(folder.File("prefs.db"));
        Assert.Equal(4, store.GetInt("stage"));
        Assert.Equal("tank", store.GetString("car"));
    }
}
