using RamArena.Game.App;

namespace RamArena.Game.Store;

// The offers: each button asks the purchase dialog, and only a confirmed purchase grants.
public sealed partial class UIStore
{
    private static readonly string[] CarSizeKeys = { "UI_TEXT_STORE_CAR_0", "UI_TEXT_STORE_CAR_1", "UI_TEXT_STORE_CAR_2" };

    public void onNoAds()
    {
        if (!dataManager!.getNoAdsState())
        {
            buy(text("UI_TEXT_STORE_TITLE_NOADS"), NOADS_PRICE, buyNoads, Engine.Resources.Load<Engine.Sprite>(Screens.ScreenSprites.Film));
        }
    }

    public void onCar(int index)
    {
        if (!dataManager!.checkHaveCar((CarType)index, CAR_INDEX))
        {
            buy(text("UI_TEXT_STORE_LEGENDARY_CAR") + " - " + text(CarSizeKeys[index]), CAR_PRICE, () => buyCar(index), StorePictures.car(index));
        }
    }

    public void onCoin(int index) => buy(CoinAmounts[index] + " " + text("UI_TEXT_STORE_COINS"), CoinPrices[index], () => buyCoin(index), Engine.Resources.Load<Engine.Sprite>(Stage.HudSprites.Coin));

    /// <summary>The pack is the one on show when the button was pressed, even if the countdown turns it over during the dialog.</summary>
    public void onPack()
    {
        var pack = (int)dataManager!.packIndex;
        buy(text("UI_TEXT_STORE_TITLE_PACK") + ": " + text("UI_TEXT_STORE_PACK_" + pack), PACK_PRICE, () => buyPackage(pack), pack == 0 ? Engine.Resources.Load<Engine.Sprite>(Stage.HudSprites.Key) : StorePictures.car(pack - 1), pack == 0 ? Palette.Teal : null);
    }

    public void buyNoads()
    {
        dataManager!.onNoAdsState();
        dataManager.saveData();
        refreshNoads();
    }

    public void buyCar(int index)
    {
        var data = dataManager!;
        var type = (CarType)index;
        if (!data.checkHaveCar(type, CAR_INDEX))
        {
            data.listInventoryCarDatas.Add(new CarData(type, CAR_INDEX));
        }

        refreshCar();
        var before = (int)data.packIndex;
        data.checkPackIndex(type, CAR_INDEX);
        if (data.packIndex != before)
        {
            refreshPack();
        }

        data.saveData();
    }

    public void buyCoin(int index)
    {
        var data = dataManager!;
        if (index >= 0 && index < CoinAmounts.Length)
        {
            data.coin += CoinAmounts[index];
        }

        data.saveData();
        coinsChanged();
    }

    public void buyPackage(int nowPack)
    {
        var data = dataManager!;
        if (nowPack == 0)
        {
            data.keyNormal += 10;
            data.keyUnique += 5;
        }
        else
        {
            data.coin += 5000;
            data.keyUnique += 3;
            var type = (CarType)(nowPack - 1);
            if (!data.checkHaveCar(type, CAR_INDEX))
            {
                data.listInventoryCarDatas.Add(new CarData(type, CAR_INDEX));
            }
        }

        data.nextPackIndex();
        data.setPackTime(Engine.Application.Now.AddHours(PACK_HOURS));
        data.saveData();
        refreshPack();
        refreshCar();
        coinsChanged();
    }

    private void coinsChanged()
    {
        var data = dataManager!;
        refreshCoin(data.coin, data.keyNormal, data.keyUnique);
        refreshCoinCallback?.Invoke();
    }

    private void buy(string offer, string price, System.Action grant, Engine.Sprite? picture, Microsoft.Xna.Framework.Color? tint = null) => purchase!.ask(offer, price, picture, bought =>
    {
        if (bought)
        {
            grant();
        }
    }, tint);

    private static string text(string key) => TextDataManager.Instance!.getText(key);
}
