using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Garage;

public sealed partial class CarSettingScene
{
    public void onCarSelectView()
    {
        if (inventoryType != ScrollInventoryType.INVENTORY_CAR)
        {
            return;
        }

        refreshScrollList(ScrollInventoryType.INVENTORY_CAR);
        cameraCarView();
        uiCarSelect?.onCarSelectView();
        uiCarSelect?.onMoveBG();
        uiCarSettingButtonComponent?.offMainView();
    }

    public void offCarSelectView()
    {
        cameraMain();
        uiCarSelect?.offCarSelectView();
        uiCarSelect?.offMoveBG();
        uiCarSettingButtonComponent?.onMainView();
        refreshPlayerData();
    }

    /// <summary>The carousel's car becomes the selected car; the save is written at once.</summary>
    public void onSelectCar()
    {
        if (uiCarSelect == null)
        {
            return;
        }

        var type = (CarType)uiCarSelect.getIndexByCarType();
        var index = uiCarSelect.getIndexByCarIndex();
        var at = data.getCarDataListIndex(type, index);
        if (at < 0)
        {
            return;
        }

        data.selectCarObjectIndex = data.listInventoryCarDatas[at].getObjectIndex();
        data.saveData();
        refreshScrollList(ScrollInventoryType.INVENTORY_CAR);
        offCarSelectView();
    }

    public void onRandomCarBox()
    {
        cameraRandomBox();
        uiRandomCarBox?.onRandomBoxView();
        uiCarSelect?.offCarSelectView();
    }

    public void offRandomCarBox()
    {
        cameraCarView();
        uiRandomCarBox?.offRandomBoxView();
        uiCarSelect?.onCarSelectView();
    }

    /// <summary>A random car for coins; a car already in the garage is shown again but not added.</summary>
    public void onGetRandomCar()
    {
        if (data.coin < ItemBalance.randomDrawCarCoin)
        {
            uiRandomCarBox?.notGoldUI();
            return;
        }

        var type = (CarType)Dice.Range(0, 3);
        var index = CarBanalce.getCarRandomIndex(type);
        var owned = data.checkHaveCar(type, index);
        if (!owned)
        {
            data.listInventoryCarDatas.Add(new CarData(type, index));
            refreshScrollList(ScrollInventoryType.INVENTORY_CAR);
            uiCarSelect?.refreshModels();
            uiCarSelect?.settingCarPosition(type, index, false);
        }

        data.coin -= ItemBalance.randomDrawCarCoin;
        data.checkPackIndex(type, index);
        data.saveData();
        uiRandomCarBox?.drawAction(type, index, owned);
        GameEvents.report("GAMESTORE", "RANDOMBOX", "CarBax", 1);
    }

    /// <summary>One item card from the normal (true) or unique box: a key when there is one, coins otherwise.</summary>
    public void onGetRandomItem(bool normalState)
    {
        var keys = normalState ? data.keyNormal : data.keyUnique;
        var price = normalState ? ItemBalance.randomDrawItemCoin_byNormal : ItemBalance.randomDrawItemCoin_byUnique;
        if (keys <= 0 && data.coin < price)
        {
            uiStore?.notGoldUI();
            return;
        }

        var type = ItemBalance.dropItemTypes();
        var rank = normalState ? ItemBalance.dropItemRanks_ByItemBoxNormal() : ItemBalance.dropItemRanks_ByItemBoxUnique();
        data.addItemCard(type, rank, 1);
        var keyUsed = keys > 0;
        if (!keyUsed)
        {
            data.coin -= price;
        }
        else if (normalState)
        {
            data.keyNormal -= 1;
        }
        else
        {
            data.keyUnique -= 1;
        }

        data.saveData();
        refreshCoins();
        uiStore?.drawAction(keyUsed, normalState, type, rank);
        GameEvents.report("GAMESTORE", "RANDOMBOX", normalState ? "ItemNormalBax" : "ItemUniqueBax", 1);
    }
}
