using System;
using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;

namespace RamArena.Game.Garage;

/// <summary>One cell of the garage's strip: an item or car record with its stars, cards, price and select button.</summary>
public sealed partial class InventoryItem : Behaviour
{
    public const float ChosenLift = 30f;
    public const float ChosenScale = 3.5f / 3f;

    public bool oldPositionSetting;
    public Vector2 oldPos;
    public Image? imageIdle;
    public List<Image> listStars = new();
    public Image? boxImage;
    public Button? buttonImage;
    public Image? selectBoxItem;
    public Image? selectCheckItem;
    public Image? choiceBoxBlack;
    public Text? textName;
    public Text? textLevel;
    public Text? textRank;
    public Image? modelObject;
    public Button? panel;
    public Text? textSelect;
    public Text? textUpgradeCount;
    public Text? textUpgrade;
    public Image? coinImage;
    public Image? effectImage;
    public Image? upgradeParticle;
    public Image? lockImage;
    public bool choiceState;
    public bool selectState;
    public int itemIndex;
    public CarData? carData;
    public ItemData? itemData;
    public Action? callbackSelect;
    public Action? callbackUnSelect;
    public Action? callbackUpgrade;
    public Action? callbackNotUpgrade;
    public string strSelect = string.Empty;
    public string strUnSelect = string.Empty;
    public int cardCount;
    public int maxCardCount;
    public bool actionState;

    public RectTransform rect => GameObject.RectTransform!;

    public void setCallbackSelect(Action select, Action unselect)
    {
        callbackSelect = select;
        callbackUnSelect = unselect;
    }

    public void setCallbackUpgrade(Action action) => callbackUpgrade = action;

    public void setCallbackNotUpgrade(Action action) => callbackNotUpgrade = action;

    public void onLock() => lockImage?.GameObject.SetActive(true);

    public void offLock() => lockImage?.GameObject.SetActive(false);

    public void initObject(int index)
    {
        itemIndex = index;
        strSelect = GarageLook.text("UI_TEXT_SELECT");
        strUnSelect = GarageLook.text("UI_TEXT_UNSELECT");
        offLock();
    }

    public int initItem(ToJson data, Type recordClass) =>
        recordClass == typeof(CarData) && data is CarData car ? initItem(car) : data is ItemData item ? initItem(item) : -1;

    public int initItem(ItemData data)
    {
        itemData = data;
        carData = null;
        resetLook();
        var type = data.getItemType();
        var rank = data.getItemRank();
        modelObject!.Sprite = ItemIcons.Get(type);
        TextDataManager.Instance!.apply(textName!, GarageLook.getItemName(type));
        textLevel!.Value = "Lv." + data.getLevel().ToString(CultureInfo.InvariantCulture);
        textLevel.GameObject.SetActive(rank == ItemRank.RANK_LEGENDARY);
        placeStars(rank);
        settingEffectColor(rank);
        return data.getObjectIndex();
    }

    public int initItem(CarData data)
    {
        carData = data;
        itemData = null;
        resetLook();
        modelObject!.Sprite = ItemIcons.Get(ItemType.TYPE_TIRE);
        textName!.Value = data.getCarName();
        TextDataManager.Instance!.applyFont(textName);
        textLevel!.GameObject.SetActive(false);
        var rank = CarUtils.getCarRank(data.getCarType(), data.getCarIndex());
        placeStars(rank);
        settingEffectColor(rank);
        return data.getObjectIndex();
    }

    public void settingEffectColor(ItemRank rank)
    {
        if (effectImage != null)
        {
            effectImage.Color = rank == ItemRank.RANK_NORMAL ? Palette.PanelEdge : GarageLook.rankColor(rank, true);
        }

        if (textRank != null)
        {
            TextDataManager.Instance!.apply(textRank, GarageLook.rankKey(rank));
            textRank.Color = rank == ItemRank.RANK_NORMAL ? Color.White : GarageLook.rankColor(rank, true);
        }
    }

    public void removeItem()
    {
        choiceState = false;
        actionState = false;
        itemData = null;
        carData = null;
        if (textName != null)
        {
            textName.Value = string.Empty;
        }

        GameObject.SetActive(false);
    }

    /// <summary>Flips the chosen state: a chosen cell rises, grows and darkens behind its buttons.</summary>
    public bool choiceItem()
    {
        choiceState = !choiceState;
        Tweens.Kill(rect);
        Tweens.Kill(Transform);
        if (choiceState && !actionState)
        {
            actionState = true;
            rect.DOAnchorPos(oldPos + new Vector2(0, ChosenLift), 0.5f);
            Transform.DOScale(ChosenScale, 0.5f);
            choiceBoxBlack?.GameObject.SetActive(true);
            Transform.SetAsLastSibling();
            SoundManager.Instance?.playSound("inventoryItemClick");
        }
        else if (!choiceState && actionState)
        {
            actionState = false;
            rect.DOAnchorPos(oldPos, 0.5f);
            Transform.DOScale(1f, 0.5f);
            choiceBoxBlack?.GameObject.SetActive(false);
            panel?.GameObject.SetActive(false);
            upgradeRow(false);
        }

        return choiceState;
    }

    public int getItemIndex() => itemIndex;

    public void setSelectItem(bool state)
    {
        selectState = state;
        selectBoxItem?.GameObject.SetActive(state);
        selectCheckItem?.GameObject.SetActive(state);
    }

    public bool getSelectItem() => selectState;

    public void enableSelectButton(bool state, bool unselect)
    {
        panel?.GameObject.SetActive(state);
        if (textSelect != null)
        {
            // read now, not when the cell was made: the language may have changed since
            strSelect = GarageLook.text("UI_TEXT_SELECT");
            strUnSelect = GarageLook.text("UI_TEXT_UNSELECT");
            textSelect.Value = unselect ? strUnSelect : strSelect;
            TextDataManager.Instance?.applyFont(textSelect);
        }
    }

    public void onSelectButton()
    {
        if (selectState)
        {
            callbackUnSelect?.Invoke();
        }
        else
        {
            callbackSelect?.Invoke();
        }

        SoundManager.Instance?.playSound("uipop");
    }

    /// <summary>The upgrade button: too few cards tell so, enough cards try the upgrade.</summary>
    public void onSaleButton()
    {
        if (cardCount < maxCardCount)
        {
            callbackNotUpgrade?.Invoke();
        }
        else
        {
            callbackUpgrade?.Invoke();
        }
    }

    public void setUpgradeCardCount(int count, int max)
    {
        cardCount = count;
        maxCardCount = max;
        upgradeRow(true);
        textUpgradeCount!.Value = count.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        var enough = count >= max;
        textUpgradeCount.RectTransform.AnchoredPosition = new Vector2(enough ? -33f : 0f, 14f);
        textUpgrade?.GameObject.SetActive(enough);
        coinImage?.GameObject.SetActive(enough);
    }

    public void setUpgradeGold(int gold)
    {
        if (textUpgrade == null)
        {
            return;
        }

        textUpgrade.Value = gold.ToString(CultureInfo.InvariantCulture);
        if (coinImage != null)
        {
            var at = textUpgrade.RectTransform.AnchoredPosition;
            coinImage.RectTransform.AnchoredPosition = new Vector2(at.X - ((textUpgrade.PreferredWidth / 2f) + 12f), at.Y - 2f);
        }
    }

    public void playUpgradeParticle()
    {
        if (upgradeParticle == null)
        {
            return;
        }

        var glow = upgradeParticle;
        glow.GameObject.SetActive(true);
        glow.Color = Color.White;
        glow.Transform.LocalScale = new Vector3(0.6f);
        glow.Transform.DOScale(1.4f, 1f);
        glow.DOFade(0f, 1f).OnComplete(() => glow.GameObject.SetActive(false));
    }

    /// <summary>Where the cell rests in the strip.</summary>
    public void setRestPosition(Vector2 position)
    {
        oldPos = position;
        oldPositionSetting = true;
        rect.AnchoredPosition = position;
    }

    private void resetLook()
    {
        choiceState = false;
        actionState = false;
        setSelectItem(false);
        GameObject.SetActive(true);
        panel?.GameObject.SetActive(false);
        upgradeRow(false);
        choiceBoxBlack?.GameObject.SetActive(false);
        Tweens.Kill(rect);
        Tweens.Kill(Transform);
        rect.AnchoredPosition = oldPositionSetting ? oldPos : Vector2.Zero;
        Transform.LocalScale = Vector3.One;
    }

    private void placeStars(ItemRank rank)
    {
        var xs = GarageLook.getStarPositions(rank, StarStep);
        for (var i = 0; i < listStars.Count; i++)
        {
            listStars[i].GameObject.SetActive(i < xs.Count);
            if (i < xs.Count)
            {
                listStars[i].RectTransform.AnchoredPosition = new Vector2(xs[i], StarY);
            }
        }
    }

    private void upgradeRow(bool state) => buttonImage?.GameObject.SetActive(state);
}
