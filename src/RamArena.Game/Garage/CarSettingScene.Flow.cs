using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingScene
{
    /// <summary>Leaves the main view for the world select, opened on the world last played.</summary>
    public void onNext()
    {
        tutorials?.onNext();
        uiCarSettingButtonComponent?.onScrollOut(REFERENCE_WIDTH);
        scenes.WorldIndex = data.selectMaxWorld;
        uiWorldSelect?.onPopup(data.selectMaxWorld, data.clearMaxWorld + 1, REFERENCE_WIDTH);
    }

    public void onReturnCar()
    {
        cameraMain();
        uiCarSettingButtonComponent?.onScrollIn(REFERENCE_WIDTH);
        uiWorldSelect?.offPopup(REFERENCE_WIDTH);
        uiCarSelect?.offCarSelectView();
        uiCarSelect?.offMoveBG();
    }

    /// <summary>Starts a run of the world chosen in the world select with the deck of the equipped items.</summary>
    public void onStart()
    {
        uiWorldSelect?.buttonLock();
        data.saveData();
        SoundManager.Instance!.stopBGMFade();
        if (playerObject != null)
        {
            Tweens.Kill(playerObject.Transform);
        }

        prepareDeck();
        sceneOut(() =>
        {
            var world = uiWorldSelect?.getSelectWorld() ?? data.selectMaxWorld;
            scenes.WorldIndex = world;
            data.selectMaxWorld = world;
            data.gamePlayCount += 1;
            data.saveData();
            scenes.StageIndex = 1;
            PlayerDataManager.Instance!.initPlayerData(playerComponent?.getMaxHP() ?? 0, ItemBalance.getMapByStage(world), ItemBalance.getMapByStageFixed(world));
            scenes.sceneChangeGame();
        });
    }

    /// <summary>The base deck, then the front item's deck, then the back item's, whose abilities are taken once.</summary>
    public void prepareDeck()
    {
        var run = PlayerDataManager.Instance!;
        run.clearAbilityDeck();
        run.addAbilityDeck(baseDeck());
        if (data.getSelectFrontItem() is { } front)
        {
            run.addAbilityDeck(itemDeck(front.getItemType()));
        }

        if (data.getSelectBackItem() is { } back)
        {
            var deck = itemDeck(back.getItemType());
            run.addAbilityDeck(deck);
            run.getAbilityNotMultipleList(deck);
        }
    }

    public void onMiniGame() => uiMiniGame?.onPopup();

    public void onChangeMiniGameScene(int index)
    {
        data.saveData();
        sceneOut(() => scenes.sceneChangeMiniGame(index));
    }

    public void onStore()
    {
        uiCarSettingButtonComponent?.offCoinUI();
        uiStore?.onPopup();
    }

    public void offStore()
    {
        uiCarSettingButtonComponent?.onCoinUI();
        uiStore?.offPopup();
        uiCarSelect?.refreshModels();
    }

    public void onCredit() => uiCredit?.onPopup(null);

    /// <summary>Music and effects go on or off together; the save is written at once.</summary>
    public void onOffSound()
    {
        var on = !data.isSound;
        data.isSound = on;
        data.isBGM = on;
        var sound = SoundManager.Instance!;
        sound.setSoundState(on);
        sound.setBGMState(on);
        data.saveData();
        uiCarSettingButtonComponent?.setSoundIcon(on);
    }

    public void onButtonSound() => SoundManager.Instance!.playSound("uipop");

    protected override void Update()
    {
        zoomStep();
        if (!started || PopupKeys.Instance?.top != null || (tutorials?.showing ?? false))
        {
            return;
        }

        if (GameInput.GetKeyDown(Keys.Escape))
        {
            onEscape();
        }

        if (uiCarSelect != null && uiCarSelect.GameObject.ActiveSelf && (uiRandomCarBox == null || !uiRandomCarBox.shown))
        {
            var scroll = EngineRuntime.Current.Input.Scroll;
            if (GameInput.GetKeyDown(Keys.Left) || scroll > 0f)
            {
                uiCarSelect.onLeft();
            }
            else if (GameInput.GetKeyDown(Keys.Right) || scroll < 0f)
            {
                uiCarSelect.onRight();
            }
        }
    }

    /// <summary>Escape closes what is open on top: the box view, the carousel, a slot, the world select.</summary>
    public void onEscape()
    {
        if (uiGetItem != null && uiGetItem.GameObject.ActiveSelf)
        {
            onGetNewItemButton();
        }
        else if (uiRandomCarBox != null && uiRandomCarBox.shown)
        {
            if (!uiRandomCarBox.drawing)
            {
                offRandomCarBox();
            }
        }
        else if (uiCarSelect != null && uiCarSelect.GameObject.ActiveSelf)
        {
            offCarSelectView();
        }
        else if (inventoryType != ScrollInventoryType.INVENTORY_CAR)
        {
            onBack();
        }
        else if (uiWorldSelect != null && uiWorldSelect.shown)
        {
            onReturnCar();
        }
    }
}
