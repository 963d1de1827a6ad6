using RamArena.Engine;

namespace RamArena.Game.App;

// Writing the save to the preference store and reading it back.
public sealed partial class DataManager
{
    private const string GameStartKey = "GameStart";
    private const string InventoryKey = "InventoryDatas";
    private const string DriverKey = "DriverData";
    private const string UnlocksKey = "ClearBuildingIndexs";

    private bool saveFailureReported;

    /// <summary>True when a save could not be written and the player has not been told yet.</summary>
    public bool saveFailureUntold { get; private set; }

    /// <summary>Raised when saves stop reaching the disk; once, and again only after a save has succeeded since.</summary>
    public event GameBasicDelegate? onSaveFailed;

    /// <summary>Reads the stored save, or makes a new one and stores it at once when there is none.</summary>
    public void loadData()
    {
        if (!readGameStart())
        {
            reportDamagedStore();
            initData();
            saveData();
            return;
        }

        firstGamePlay = readBool("FirstGamePlay", false);
        gamePlayCount = readInt("GamePlayCount", 0);
        objectIndex = readInt("ObjectIndex", 0);
        var inventoryRead = readJsonKey(InventoryKey, readInventory, inventoryJson);
        selectCarObjectIndex = readInt("SelectCar", 0);
        selectLeftItemIndex = readInt("SelectLeftItem", 0);
        selectRightItemIndex = readInt("SelectRightItem", 0);
        selectFrontItemIndex = readInt("SelectFrontItem", 0);
        selectBackItemIndex = readInt("SelectBackItem", 0);
        selectSoundItemIndex = readInt("SelectSound", 0);
        if (!readJsonKey(DriverKey, readDriver, () => driverData.getJson()))
        {
            driverData = new DriverData();
        }

        coin = readInt("Coin", 0);
        homeIndex = readInt("HomeIndex", 0);
        if (!readJsonKey(UnlocksKey, readUnlocks, unlocksJson))
        {
            listClearBuildingIndex.Clear();
            listClearBuildingIndex.Add(0);
            listGetHiddenItemIndex.Clear();
            listTopScore.Clear();
        }

        isSound = readBool("SoundState", false);
        isBGM = readBool("BGMState", false);
        isJoystick = readBool("JoystickState", false);
        indexLanguage = systemTextState();
        clearMaxWorld = readInt("ClearMaxWorld", 0);
        nowMaxStage = readInt("NowMaxStage", 0);
        selectMaxWorld = readInt("SelectMaxWorld", 0);
        noAdsState = readInt("NoAdsState", 0);
        tutorialCount = readInt("TutorialCount", 0);
        keyNormal = readInt("KeyNormal", 0);
        keyUnique = readInt("KeyUnique", 0);
        packIndex = readInt("PackIndex", 0);
        timePackYear = readInt("TimePackYear", 0);
        timePackMonth = readInt("TimePackMonth", 0);
        timePackDay = readInt("TimePackDay", 0);
        timePackHour = readInt("TimeHour", 0);
        timePackMinute = readInt("TimeMinute", 0);
        timePackSecond = readInt("TimeSecond", 0);

        if (!inventoryRead)
        {
            // the player's cars could not be read: start them over rather than leave the garage without a car;
            // the id counter and the selection that went with them are kept beside the kept inventory
            keepReplaced("ObjectIndex");
            keepReplaced("SelectCar");
            newInventory();
        }
        else
        {
            keepSelectedCarOwned();
        }

        keepSoundSelectionASoundItem();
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
        reportSaveResult(PlayerPrefs.Save());
    }

    /// <summary>Marks the failed save as told to the player.</summary>
    public void saveFailureTold() => saveFailureUntold = false;

    // The store has kept the values in memory and tries again at the next save; the player is told
    // once, so a full disk does not bring up a message at every change.
    private void reportSaveResult(bool saved)
    {
        if (saved)
        {
            saveFailureReported = false;
            return;
        }

        Debug.LogWarning("the save could not be written; the game goes on and tries again at the next save");
        if (!saveFailureReported)
        {
            saveFailureReported = true;
            saveFailureUntold = true;
            onSaveFailed?.Invoke();
        }
    }

    private static void setBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    // a selection pointing at no owned car would leave the garage and the stage without a car to drive
    private void keepSelectedCarOwned()
    {
        if (getSelectCarData() == null && listInventoryCarDatas.Count > 0)
        {
            Debug.LogWarning("the selected car " + selectCarObjectIndex + " is not owned; selecting the first car");
            keepReplaced("SelectCar");
            selectCarObjectIndex = listInventoryCarDatas[0].getObjectIndex();
        }
    }
}
