using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Engine.Services;

namespace RamArena.Game.App;

/// <summary>
/// The save: everything the player owns and has reached, kept in memory for the whole process
/// and written to the preference store one key per value.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>Number of item card counts: 15 item types in 4 ranks.</summary>
    public const int ItemCardCount = 60;

    private const int ItemTypeCount = 15;
    private const int PackHours = 6;

    public ObscuredInt objectIndex;
    public List<CarData> listInventoryCarDatas = new();
    public List<ItemData> listInventoryItemDatas = new();
    public List<ObscuredInt> listInventoryItemCardIndexs = new();
    public ObscuredBool firstGamePlay;
    public ObscuredInt gamePlayCount;
    public ObscuredInt selectCarObjectIndex = -1;
    public ObscuredInt selectLeftItemIndex = -1;
    public ObscuredInt selectRightItemIndex = -1;
    public ObscuredInt selectFrontItemIndex = -1;
    public ObscuredInt selectBackItemIndex = -1;
    public ObscuredInt selectSoundItemIndex = -1;
    public DriverData driverData = new(1, 1);

    /// <summary>The coins, kept watched so every counter on screen follows them.</summary>
    public readonly Watched<ObscuredInt> coins = new(0);

    public readonly Watched<ObscuredInt> keysNormal = new(0);

    public readonly Watched<ObscuredInt> keysUnique = new(0);

    public ObscuredInt coin
    {
        get => coins.Value;
        set => coins.Value = value;
    }

    public ObscuredInt homeIndex;
    public List<ObscuredInt> listClearBuildingIndex = new();
    public List<ObscuredInt> listGetHiddenItemIndex = new();
    public List<ObscuredInt> listTopScore = new();
    public ObscuredInt clearMaxWorld;
    public ObscuredInt nowMaxStage;
    public ObscuredInt selectMaxWorld = 1;
    public ObscuredBool isSound = true;
    public ObscuredBool isBGM = true;
    public ObscuredBool isJoystick;
    public ObscuredInt noAdsState;
    public ObscuredInt tutorialCount;

    public ObscuredInt keyNormal
    {
        get => keysNormal.Value;
        set => keysNormal.Value = value;
    }

    public ObscuredInt keyUnique
    {
        get => keysUnique.Value;
        set => keysUnique.Value = value;
    }

    public ObscuredInt packIndex = 1;
    public ObscuredInt timePackYear;
    public ObscuredInt timePackMonth;
    public ObscuredInt timePackDay;
    public ObscuredInt timePackHour;
    public ObscuredInt timePackMinute;
    public ObscuredInt timePackSecond;
    public List<DropItemData> listDropItems = new();
    public int dropItemSize;

    private ObscuredInt language = (int)TextState.TEXT_ENGLISH;

    /// <summary>The text language; it always follows the system language when the save is loaded.</summary>
    public TextState indexLanguage
    {
        get => (TextState)language.Value;
        set => language = (int)value;
    }

    protected override bool KeepAcrossScenes => true;

    /// <summary>Hands out the next object id of the save: the counter goes up first, so ids start at 1.</summary>
    public static int getObjectIndex()
    {
        var data = Instance;
        if (data == null)
        {
            return 0;
        }

        data.objectIndex = data.objectIndex + 1;
        return data.objectIndex;
    }

    /// <summary>Fills every field with the values of a new save.</summary>
    public void initData()
    {
        objectIndex = 0;
        firstGamePlay = false;
        gamePlayCount = 0;
        selectLeftItemIndex = -1;
        selectRightItemIndex = -1;
        selectFrontItemIndex = -1;
        selectBackItemIndex = -1;
        selectSoundItemIndex = -1;
        newInventory();
        listTopScore.Clear();
        listGetHiddenItemIndex.Clear();
        driverData = new DriverData();
        coin = 0;
        homeIndex = 0;
        listClearBuildingIndex.Clear();
        listClearBuildingIndex.Add(0);
        isSound = true;
        isBGM = true;
        isJoystick = false;
        indexLanguage = systemTextState();
        clearMaxWorld = 0;
        nowMaxStage = 0;
        selectMaxWorld = 1;
        noAdsState = 0;
        tutorialCount = 0;
        packIndex = 1;
        keyNormal = 0;
        keyUnique = 0;
        setPackTime(Application.Now.AddHours(PackHours));
    }

    // the first car, the empty card counts and one item of every type in every rank
    private void newInventory()
    {
        listInventoryCarDatas.Clear();
        var car = new CarData(CarType.TYPE_SMALL, 1);
        listInventoryCarDatas.Add(car);
        selectCarObjectIndex = car.getObjectIndex();

        listInventoryItemCardIndexs.Clear();
        for (var i = 0; i < ItemCardCount; i++)
        {
            listInventoryItemCardIndexs.Add(0);
        }

        listInventoryItemDatas.Clear();
        for (var r = ItemRank.RANK_NORMAL; r <= ItemRank.RANK_LEGENDARY; r++)
        {
            for (var t = ItemType.TYPE_TIRE; t <= ItemType.TYPE_SOUND_DROP_PERCENT; t++)
            {
                listInventoryItemDatas.Add(new ItemData(t, r));
            }
        }
    }

    private static TextState systemTextState() =>
        Application.SystemLanguage == SystemLanguage.Korean ? TextState.TEXT_KOREAN : TextState.TEXT_ENGLISH;
}
