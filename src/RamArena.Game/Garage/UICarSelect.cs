using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Garage;

/// <summary>The carousel of all 30 car models, ten of each size from small to big; cars not owned show as dark shapes.</summary>
public sealed partial class UICarSelect : Behaviour
{
    public const int MODEL_COUNT = 30;
    public const float STEP = 3f;

    public static readonly Color NotFoundColor = new(46, 50, 74);

    public List<MeshRenderer> listModels = new();
    public List<GameObject> listNotFound = new();
    public Transform? carouselRoot;
    public Button? selectButton;
    public Button? buttonDraw;
    public Button? buttonBack;
    public Button? buttonLeft;
    public Button? buttonRight;
    public Text? textSelect;
    public Text? textDraw;
    public Text? textBack;
    public Text? textRank;
    public Text? textName;
    public CoinUI? coinUI;
    public List<Image> listMoveBGs = new();
    public Text? textLegendarySmall;
    public Text? textLegendaryMiddle;
    public Text? textLegendaryBig;
    public int nowIndex;
    public int carCount = 10;
    public DataManager? dataManager;

    public int getIndexByCarType() => nowIndex / carCount;

    public int getIndexByCarIndex() => (nowIndex % carCount) + 1;

    public void initView()
    {
        dataManager = DataManager.Instance!;
        refreshModels();
        var car = dataManager.getSelectCarData();
        settingCarPosition(car?.getCarType() ?? CarType.TYPE_SMALL, car?.getCarIndex() ?? 1, false);
        GameObject.SetActive(false);
        carouselRoot?.GameObject.SetActive(false);
    }

    /// <summary>Owned cars in their colours with a rank outline; the others dark with a white outline and a question mark.</summary>
    public void refreshModels()
    {
        var data = dataManager ?? DataManager.Instance!;
        for (var p = 0; p < listModels.Count; p++)
        {
            var type = (CarType)(p / carCount);
            var index = (p % carCount) + 1;
            var owned = data.checkHaveCar(type, index);
            var model = listModels[p];
            model.Material.Color = owned ? Color.White : NotFoundColor;
            var rank = CarUtils.getCarRank(type, index);
            model.OutlineColor = owned ? (rank == ItemRank.RANK_NORMAL ? Color.Black : GarageLook.rankColor(rank, true)) : Color.White;
        }

        refreshMarks();
    }

    // only the car in the middle carries its question mark: the marks all sit on the same spot
    private void refreshMarks()
    {
        var data = dataManager ?? DataManager.Instance!;
        for (var p = 0; p < listNotFound.Count; p++)
        {
            listNotFound[p].SetActive(p == nowIndex && !data.checkHaveCar((CarType)(p / carCount), (p % carCount) + 1));
        }
    }

    public void settingCarPosition(CarType type, int index, bool action) => settingCarPosition(((int)type * carCount) + index - 1, action);

    public void settingCarPosition(int position, bool action)
    {
        position = Math.Clamp(position, 0, MODEL_COUNT - 1);
        for (var j = 0; j < listModels.Count; j++)
        {
            var holder = listModels[j].Transform.Parent!;
            var target = new Vector3(STEP * (j - position), j == position ? -0.2f : -0.6f, 0f);
            Tweens.Kill(holder);
            if (action)
            {
                holder.DOLocalMove(target, 0.5f);
            }
            else
            {
                holder.LocalPosition = target;
            }
        }

        nowIndex = position;
        refreshMarks();
        var data = dataManager ?? DataManager.Instance!;
        var carType = (CarType)getIndexByCarType();
        var carIndex = getIndexByCarIndex();
        var owned = data.checkHaveCar(carType, carIndex);
        selectButton?.GameObject.SetActive(owned);
        var rank = CarUtils.getCarRank(carType, carIndex);
        if (textRank != null)
        {
            TextDataManager.Instance!.apply(textRank, GarageLook.rankKey(rank));
            textRank.Color = GarageLook.rankColor(rank, true);
        }

        if (textName != null)
        {
            var at = data.getCarDataListIndex(carType, carIndex);
            textName.Value = at >= 0 ? data.listInventoryCarDatas[at].getCarName() : "? ? ?";
            TextDataManager.Instance!.applyFont(textName);
            textName.Color = owned ? Palette.Cream : Palette.Grey;
        }

        buttonLeft?.GameObject.SetActive(position > 0);
        buttonRight?.GameObject.SetActive(position < MODEL_COUNT - 1);
        textLegendarySmall?.GameObject.SetActive(position == 9);
        textLegendaryMiddle?.GameObject.SetActive(position == 19);
        textLegendaryBig?.GameObject.SetActive(position == 29);
    }

    public void onCarSelectView()
    {
        GameObject.SetActive(true);
        carouselRoot?.GameObject.SetActive(true);
    }

    public void offCarSelectView()
    {
        GameObject.SetActive(false);
        carouselRoot?.GameObject.SetActive(false);
    }

    public void onMoveBG()
    {
        foreach (var tile in listMoveBGs)
        {
            Tweens.Kill(tile.RectTransform);
            tile.RectTransform.DOAnchorPos(tile.RectTransform.AnchoredPosition + new Vector2(-BgTile, BgTile), 3f * 8f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
    }

    public void offMoveBG()
    {
        foreach (var tile in listMoveBGs)
        {
            Tweens.Kill(tile.RectTransform);
        }
    }

    public void onLeft()
    {
        if (nowIndex <= 0)
        {
            return;
        }

        settingCarPosition(nowIndex - 1, true);
        SoundManager.Instance?.playSound("listButtonClick");
    }

    public void onRight()
    {
        if (nowIndex >= MODEL_COUNT - 1)
        {
            return;
        }

        settingCarPosition(nowIndex + 1, true);
        SoundManager.Instance?.playSound("listButtonClick");
    }

}
