using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.CrossPromo;
using RamArena.Game.Screens;

namespace RamArena.Game.Garage;

/// <summary>
/// The garage between runs: the selected car with its equipment, the slots and their strips,
/// upgrades, the car carousel, the random draws, the world select and the start of a run.
/// The save is the truth: every change is written at once.
/// </summary>
public sealed partial class CarSettingScene : Behaviour
{
    /// <summary>The width of the interface's reference resolution: how far the panels slide.</summary>
    public const float REFERENCE_WIDTH = 720f;

    public static readonly Vector3 CarRestPosition = new(-0.31f, 0f, 0.38f);

    public GameObject? cameraObject;
    public Camera? cameraComponent;
    public DirectionalLight? lightObject;
    public GameObject? playerObject;
    public Player? playerComponent;
    public UIPopup? uiPopup;
    public CrossPromo.CorvaneTracker? corvaneTracker;
    public UIGetItem? uiGetItem;
    public int newItemNowCount;
    public int newItemMaxCount;
    public List<DropItemData> listCopyData = new();
    public MiniGames.UIMiniGame? uiMiniGame;
    public UICarSettingButton? uiCarSettingButtonComponent;
    public UIWorldSelect? uiWorldSelect;
    public UICarSelect? uiCarSelect;
    public UIRandomCarBox? uiRandomCarBox;
    public IGarageStore? uiStore;
    public UISetting? uiCredit;
    public RectTransform? scrollContent;
    public ScrollRect? scrollRect;
    public List<InventoryItem> listInventoryItems = new();
    public List<ToJson> listSelectInventorys = new();
    public List<int> listSelectInventoryCardIndexs = new();
    public Type? listType;
    public List<ItemType> listLockItemType = new();
    public float scrollImageWidth = 50f;
    public float itemDistance = 16f;
    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;
    public GarageTutorials? tutorials;
    public Vector3 cameraBasePos;
    public SceneChangeManager? sceneChangeManager;
    public DataManager? dataManager;
    public TextDataManager? textDataManager;
    public InventoryItem? touchItem;
    public int inventoryItemIndex;
    public ScrollInventoryType inventoryType = ScrollInventoryType.INVENTORY_CAR;

    /// <summary>The run's base deck and an item type's deck, as the ability catalogue gives them.</summary>
    public Func<List<Abilities.AbilityType>> baseDeck = Abilities.AbilityUtils.getAbilityBaseDeck;

    public Func<ItemType, List<Abilities.AbilityType>> itemDeck = Abilities.AbilityUtils.getAbilityDeck;

    /// <summary>Whether the entrance has run and the garage answers.</summary>
    public bool started { get; private set; }

    // a tap can come before the first frame has run Start
    private DataManager data => dataManager ??= DataManager.Instance!;

    private SceneChangeManager scenes => sceneChangeManager ??= SceneChangeManager.Instance!;

    private TextDataManager texts => textDataManager ??= TextDataManager.Instance!;

    protected override void Start()
    {
        sceneChangeManager = SceneChangeManager.Instance!;
        dataManager = DataManager.Instance!;
        textDataManager = TextDataManager.Instance!;

        // the store in memory is the save as last written; reading it back would lose what a failed write kept
        CrossPromoGarage.onGarageStart();

        cameraMain();
        cameraBasePos = cameraObject!.Transform.Position;

        refreshPlayerData();
        playerComponent?.initCarSetting();
        playerComponent?.setCarSettingState();
        if (playerObject != null)
        {
            playerObject.Transform.Position = CarRestPosition + new Vector3(0f, 0f, 3f);
            playerObject.Transform.DOMove(CarRestPosition, 2f).SetEase(Ease.OutExpo);
        }

        var buttons = uiCarSettingButtonComponent!;
        buttons.refreshItemButton(0, data.getSelectFrontItem(), true);
        buttons.refreshItemButton(1, data.getSelectBackItem(), true);
        buttons.refreshItemButton(4, data.getSelectSoundItem(), true);

        scrollImageWidth *= 3f;
        initGotNewItems();
        data.saveData();
        refreshScrollList(ScrollInventoryType.INVENTORY_CAR);
        inventoryType = ScrollInventoryType.INVENTORY_CAR;
        uiCarSelect?.initView();
        uiRandomCarBox?.initView();
        uiWorldSelect?.initView();
        activeStatusUI();
        sceneIn();
        buttons.playIntro();

        tutorials?.onGarageStart();
        buttons.setSoundIcon(data.isSound);
        Ads.InterstitialRule.onGarageStart(data, uiPopup, corvaneTracker);
        started = true;
    }

    /// <summary>
    /// The coin displays follow the save by themselves; the store is told too, for what it
    /// shows beside its counter.
    /// </summary>
    public void refreshCoins() => uiStore?.refreshCoin(data.coin, data.keyNormal, data.keyUnique);

    /// <summary>Puts the saved car and equipment back on the garage car.</summary>
    public void refreshPlayerData()
    {
        var car = data.getSelectCarData();
        if (car == null || playerComponent == null)
        {
            return;
        }

        playerComponent.initObjectData(car, copy(data.getSelectLeftItem()), copy(data.getSelectRightItem()),
            copy(data.getSelectFrontItem()), copy(data.getSelectBackItem()), copy(data.getSelectSoundItem()));
        playerComponent.initCarSetting();
        playerComponent.setCarSettingState();
        activeStatusUI();
    }

    /// <summary>Hit points, the average power of the mounted items, defence and speed of the garage car.</summary>
    public void activeStatusUI()
    {
        if (playerComponent == null)
        {
            return;
        }

        var items = new[] { playerComponent.itemFront, playerComponent.itemBack, playerComponent.itemLeft, playerComponent.itemRight };
        float sum = 0f;
        var count = 0;
        foreach (var item in items)
        {
            if (item != null)
            {
                sum += item.getPower();
                count++;
            }
        }

        var attack = count == 0 ? 0 : (int)(sum / count);
        uiCarSettingButtonComponent?.refreshStatus(playerComponent.getMaxHP(), attack, playerComponent.defense, playerComponent.getMaxSpeed());
    }

    public void sceneIn()
    {
        if (sceneOutUI == null || sceneOutBlack == null)
        {
            return;
        }

        sceneOutUI.SetActive(true);
        sceneOutBlack.Color = Color.Black;
        sceneOutBlack.DOFade(0f, 0.2f).OnComplete(() => sceneOutUI.SetActive(false));
    }

    /// <summary>Covers the garage in black, then runs the switch.</summary>
    public void sceneOut(Action done)
    {
        if (sceneOutUI == null || sceneOutBlack == null)
        {
            done();
            return;
        }

        sceneOutUI.SetActive(true);
        sceneOutBlack.Color = new Color(0, 0, 0, 0);
        sceneOutBlack.DOFade(1f, 0.2f).OnComplete(done);
    }

    /// <summary>The game's own page in the phone's store.</summary>
    public const string StorePage = "market://details?id=com.corvane.ramarena";

    private static ItemData? copy(ItemData? item) => item == null ? null : new ItemData(item);
}
