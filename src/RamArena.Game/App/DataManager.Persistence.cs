using RamArena.Engine;

namespace RamArena.Game.App;

// Writing the save to the preference store and reading it back.
public sealed partial class DataManager
{
    private const string GameStartKey = "GameStart";
    private const string InventoryKey = "InventoryDatas";
    private const string DriverKey = "DriverData";
    private const string UnlocksKey = "ClearBuildingIndexs";

    private bool damagedStoreReported;

    /// <summary>Reads the stored save, or makes a new one and stores it at once when there is none.</summary>
    public void loadData()
    {
        if (!getBool(GameStartKey, false))
        {
            reportDamagedStore();
            initData();
            saveData();
            return;
        }

        firstGamePlay = getBool("FirstGamePlay", false);
        gamePlayCount = PlayerPrefs.GetInt("GamePlayCount", 0);
        objectIndex = PlayerPrefs.GetInt("ObjectIndex", 0);
        var inventoryRead = readJsonKey(InventoryKey, readInventory);
        selectCarObjectIndex = PlayerPrefs.GetInt("SelectCar", 0);
        selectLeftItemIndex = PlayerPrefs.GetInt("SelectLeftItem", 0);
        selectRightItemIndex = PlayerPrefs.GetInt("SelectRightItem", 0);
        selectFrontItemIndex = PlayerPrefs.GetInt("SelectFrontItem", 0);
        selectBackItemIndex = PlayerPrefs.GetInt("SelectBackItem", 0);
        selectSoundItemIndex = PlayerPrefs.GetInt("SelectSound", 0);
        if (!readJsonKey(DriverKey, readDriver))
        {
            driverData = new DriverData();
        }

        coin = PlayerPrefs.GetInt("Coin", 0);
        homeIndex = PlayerPrefs.GetInt("HomeIndex", 0);
        if (!readJsonKey(UnlocksKey, readUnlocks))
        {
            listClearBuildingIndex.Clear();
            listClearBuildingIndex.Add(0);
            listGetHiddenItemIndex.Clear();
            listTopScore.Clear();
        }

        isSound = getBool("SoundState", false);
        isBGM = getBool("BGMState", false);
        isJoystick = getBool("JoystickState", false);
        indexLanguage = systemTextState();
        clearMaxWorld = PlayerPrefs.GetInt("ClearMaxWorld", 0);
        nowMaxStage = PlayerPrefs.GetInt("NowMaxStage", 0);
        selectMaxWorld = PlayerPrefs.GetInt("SelectMaxWorld", 0);
        noAdsState = PlayerPrefs.GetInt("NoAdsState", 0);
        tutorialCount = PlayerPrefs.GetInt("TutorialCount", 0);
        keyNormal = PlayerPrefs.GetInt("KeyNormal", 0);
        keyUnique = PlayerPrefs.GetInt("KeyUnique", 0);
        packIndex = PlayerPrefs.GetInt("PackIndex", 0);
        timePackYear = PlayerPrefs.GetInt("TimePackYear", 0);
        timePackMonth = PlayerPrefs.GetInt("TimePackMonth", 0);
        timePackDay = PlayerPrefs.GetInt("TimePackDay", 0);
        timePackHour = PlayerPrefs.GetInt("TimeHour", 0);
        timePackMinute = PlayerPrefs.GetInt("TimeMinute", 0);
        timePackSecond = PlayerPrefs.GetInt("TimeSecond", 0);

        if (!inventoryRead)
        {
            // the player's cars could not be read: start them over rather than leave the garage without a car
            newInventory();
        }
        else
        {
            keepSelectedCarOwned();
        }
    }

    /// <summary>Writes every key and commits them to disk in one transaction.</summary>
    public void saveData()
    {
        setBool("FirstGamePlay", firstGamePlay);
        PlayerPrefs.SetInt("GamePlayCount", gamePlayCount);
        setBool(GameStartKey, true);
        PlayerPrefs.SetInt("ObjectIndex", objectIndex);
        PlayerPrefs.SetString(InventoryKey, inventoryJson().ToJsonString());
        PlayerPrefs.SetInt("SelectCar", selectCarObjectIndex);
        PlayerPrefs.SetInt("SelectLeftItem", selectLeftItemIndex);
        PlayerPrefs.SetInt("SelectRightItem", selectRightItemIndex);
        PlayerPrefs.SetInt("SelectFrontItem", selectFrontItemIndex);
        PlayerPrefs.SetInt("SelectBackItem", selectBackItemIndex);
        PlayerPrefs.SetInt("SelectSound", selectSoundItemIndex);
        PlayerPrefs.SetString(DriverKey, driverData.getJson().ToJsonString());
        PlayerPrefs.SetInt("Coin", coin);
        PlayerPrefs.SetInt("HomeIndex", homeIndex);
        PlayerPrefs.SetString(UnlocksKey, unlocksJson().ToJsonString());
        setBool("SoundState", isSound);
        setBool("BGMState", isBGM);
        setBool("JoystickState", isJoystick);
        PlayerPrefs.SetInt("IndexLanguage", (int)indexLanguage);
        PlayerPrefs.SetInt("ClearMaxWorld", clearMaxWorld);
        PlayerPrefs.SetInt("NowMaxStage", nowMaxStage);
        PlayerPrefs.SetInt("SelectMaxWorld", selectMaxWorld);
        PlayerPrefs.SetInt("NoAdsState", noAdsState);
        PlayerPrefs.SetInt("TutorialCount", tutorialCount);
        PlayerPrefs.SetInt("KeyNormal", keyNormal);
        PlayerPrefs.SetInt("KeyUnique", keyUnique);
        PlayerPrefs.SetInt("PackIndex", packIndex);
        PlayerPrefs.SetInt("TimePackYear", timePackYear);
        PlayerPrefs.SetInt("TimePackMonth", timePackMonth);
        PlayerPrefs.SetInt("TimePackDay", timePackDay);
        PlayerPrefs.SetInt("TimeHour", timePackHour);
        PlayerPrefs.SetInt("TimeMinute", timePackMinute);
        PlayerPrefs.SetInt("TimeSecond", timePackSecond);
        PlayerPrefs.Save();
    }

    private static bool getBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) != 0;

    private static void setBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    private void reportDamagedStore()
    {
        var store = EngineRuntime.Current.App.Prefs;
        if (store.RecoveredFromDamage && !damagedStoreReported)
        {
            damagedStoreReported = true;
            Debug.LogWarning("the save file could not be read; it is kept as " + store.DamagedCopyPath + " and a new save is started");
        }
    }

    // a selection pointing at no owned car would leave the garage and the stage without a car to drive
    private void keepSelectedCarOwned()
    {
        if (getSelectCarData() == null && listInventoryCarDatas.Count > 0)
        {
            Debug.LogWarning("the selected car " + selectCarObjectIndex + " is not owned; selecting the first car");
            selectCarObjectIndex = listInventoryCarDatas[0].getObjectIndex();
        }
    }
}
