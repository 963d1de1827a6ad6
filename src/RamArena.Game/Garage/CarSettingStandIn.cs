using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.MiniGames;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

/// <summary>A plain garage: the world select and a run, the mini-games, the settings, and the three slot buttons the tutorials point at.</summary>
public sealed partial class CarSettingStandIn : Behaviour, ITutorialGarage
{
    /// <summary>The width of the interface's reference resolution: how far the panels slide.</summary>
    public const float REFERENCE_WIDTH = 720f;

    public const string MINI_GAMES_LABEL = "MINI GAMES";

    public UIWorldSelect? worldSelect;
    public UIMiniGame? uiMiniGame;
    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;
    public UISetting? setting;
    public GarageTutorials? tutorials;
    public Button? buttonNext;
    public Button? buttonSetting;
    public readonly Dictionary<int, Button> slotButtons = new();

    public RectTransform? nextButton => buttonNext?.GameObject.RectTransform;

    public RectTransform? worldStartButton => worldSelect?.buttonStart?.GameObject.RectTransform;

    public RectTransform? inventoryStrip => null;

    public RectTransform? slotBackButton => null;

    public RectTransform? slotButton(int slot) => slotButtons.TryGetValue(slot, out var button) ? button.GameObject.RectTransform : null;

    public void startRun()
    {
        var scenes = SceneChangeManager.Instance!;
        var world = scenes.WorldIndex <= 0 ? 1 : scenes.WorldIndex;
        scenes.WorldIndex = world;
        scenes.StageIndex = 1;
        var run = PlayerDataManager.Instance!;
        run.initPlayerData(0, ItemBalance.getMapByStage(world), ItemBalance.getMapByStageFixed(world));
        var save = DataManager.Instance!;
        run.makeAbilityDeck(save.getSelectFrontItem(), save.getSelectBackItem());
        scenes.sceneChangeGame();
    }

    /// <summary>Opens the mini-game popup.</summary>
    public void onMiniGame() => uiMiniGame?.onPopup();

    /// <summary>Fades to black, then goes to mini-game index (0 race, 1 bet race, 2 survivor).</summary>
    public void onChangeMiniGameScene(int index)
    {
        DataManager.Instance!.saveData();
        if (sceneOutUI == null || sceneOutBlack == null)
        {
            SceneChangeManager.Instance!.sceneChangeMiniGame(index);
            return;
        }

        sceneOutUI.SetActive(true);
        sceneOutBlack.Color = new Color(0, 0, 0, 0);
        sceneOutBlack.DOFade(1f, 0.2f).OnComplete(() => SceneChangeManager.Instance!.sceneChangeMiniGame(index));
    }

    /// <summary>Opens the world select on the world last played, with every world up to the one after the last cleared open.</summary>
    public void onNext()
    {
        tutorials?.onNext();
        var data = DataManager.Instance!;
        SceneChangeManager.Instance!.WorldIndex = data.selectMaxWorld;
        worldSelect?.refreshCoin(data.coin, data.keyNormal, data.keyUnique);
        worldSelect?.onPopup(data.selectMaxWorld, data.clearMaxWorld + 1, REFERENCE_WIDTH);
    }

    public void onReturnCar() => worldSelect?.offPopup(REFERENCE_WIDTH);

    /// <summary>Starts a run of the world in the middle of the world select, which is then the world it opens on.</summary>
    public void onStart()
    {
        worldSelect?.buttonLock();
        var data = DataManager.Instance!;
        var world = worldSelect?.getSelectWorld() ?? 1;
        SceneChangeManager.Instance!.WorldIndex = world;
        data.selectMaxWorld = world;
        data.gamePlayCount += 1;
        data.saveData();
        startRun();
    }

    public void onItemCustom(int slot)
    {
        tutorials?.onItemCustom(slot);
        Debug.Log("garage slot " + slot + " opened");
    }

    public void onBack()
    {
    }

    public void onTutorialSelectItem(int index)
    {
        var data = DataManager.Instance!;
        data.selectFrontItemIndex = data.listInventoryItemDatas[index].getObjectIndex();
        data.saveData();
    }

    public IReadOnlyList<int> frontInventory()
    {
        var data = DataManager.Instance!;
        var shown = new List<int>();
        for (var i = 0; i < data.listInventoryItemDatas.Count; i++)
        {
            var item = data.listInventoryItemDatas[i];
            if (FrontTypes.Contains(item.getItemType()) && data.getItemCardCount(item.getItemType(), item.getItemRank()) > 0)
            {
                shown.Add(i);
            }
        }

        return shown;
    }

    public void onSetting() => setting?.onPopup(() => { });

    protected override void Start()
    {
        worldSelect?.initView();
        tutorials?.onGarageStart();
    }

    private static readonly HashSet<ItemType> FrontTypes = new() { ItemType.TYPE_TIRE, ItemType.TYPE_BLADE, ItemType.TYPE_THORN, ItemType.TYPE_WALL };
}
