using System;
using System.Linq;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Store;
using Xunit;

namespace RamArena.Game.Tests.Store;

public class StoreTests
{
    private static int LegendaryCars(DataManager data, CarType type) =>
        data.listInventoryCarDatas.Count(car => car.getCarType() == type && car.getCarIndex() == UIStore.CAR_INDEX);

    private static int AllCards(DataManager data)
    {
        var sum = 0;
        foreach (var type in Enum.GetValues<ItemType>())
        {
            foreach (var rank in Enum.GetValues<ItemRank>())
            {
                sum += data.getItemCardCount(type, rank);
            }
        }

        return sum;
    }

    private static void OwnAllLegendaryCars(DataManager data)
    {
        for (var i = 0; i < 3; i++)
        {
            data.listInventoryCarDatas.Add(new CarData((CarType)i, UIStore.CAR_INDEX));
        }
    }

    [Fact]
    public void WithEveryLegendaryCarOwnedTheTimedPackIsAlwaysPackZero()
    {
        using var rig = new StoreRig(before: data =>
        {
            OwnAllLegendaryCars(data);
            data.packIndex = 2;
        });
        Assert.Equal(0, (int)rig.Data.packIndex);
        rig.Buy(rig.Store.buttonPack!);
        Assert.Equal(0, (int)rig.Data.packIndex);
        Assert.Equal((10, 5), ((int)rig.Data.keyNormal, (int)rig.Data.keyUnique));
    }

    [Fact]
    public void TakingTheMiddleCarWhilePackTwoIsOfferedMovesOnToPackThreeWithAFreshDeadline()
    {
        using var rig = new StoreRig(before: data =>
        {
            data.packIndex = 2;
            data.setPackTime(Application.Now.AddHours(1));
        });
        rig.Buy(rig.Store.carButtons[1]!);
        Assert.Equal(1, LegendaryCars(rig.Data, CarType.TYPE_MIDDLE));
        Assert.Equal(3, (int)rig.Data.packIndex);
        var left = rig.Data.getPackTime() - Application.Now;
        Assert.InRange(left.TotalHours, 5.99, 6.0);
        Assert.False(rig.Store.carButtons[1]!.Interactable);
    }

    [Fact]
    public void ADeadlineReachedWithTheStoreOpenSwitchesThePackWithinASecond()
    {
        using var rig = new StoreRig(before: data =>
        {
            data.packIndex = 1;
            data.setPackTime(Application.Now.AddSeconds(3));
        });
        Assert.Equal(1, (int)rig.Data.packIndex);
        rig.Game.Host.RunUntil(() => Application.Now >= rig.Data.getPackTime(), 5f, "deadline");
        rig.Game.Host.RunFor(1.05f);
        Assert.Equal(2, (int)rig.Data.packIndex);
        Assert.Contains(rig.Store.textPackTimer!.Value, new[] { "06:00:00", "05:59:59", "05:59:58" });
    }

    [Fact]
    public void TheAdFreeOptionStaysOwnedAfterARestartAndItsButtonDoesNothing()
    {
        using var folder = new SaveFolder();
        using (var rig = new StoreRig(folder.Path))
        {
            rig.Buy(rig.Store.buttonNoads!);
            Assert.True(rig.Data.getNoAdsState());
        }

        using var again = new StoreRig(folder.Path);
        Assert.True(again.Data.getNoAdsState());
        Assert.False(again.Store.buttonNoads!.Interactable);
        Assert.Equal(TextDataManager.Instance!.getText("UI_TEXT_STORE_ACQUIRED"), again.Store.textNoadsPrice!.Value);
        again.Tap(again.Store.buttonNoads);
        again.Game.Host.RunFor(0.6f);
        Assert.False(again.Purchase.isOpen);
    }

    [Fact]
    public void CoinPackFiveAddsThirtyThousandAndRefreshesEveryCurrencyDisplay()
    {
        using var rig = new StoreRig();
        var before = (int)rig.Data.coin;
        rig.Buy(rig.Store.coinButtons[5]!);
        var now = (before + 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(before + 30000, (int)rig.Data.coin);
        Assert.Equal(now, rig.Store.coinUI!.textCoin!.Value);
        Assert.Equal(now, rig.Garage.uiWorldSelect!.coinUI!.textCoin!.Value);
    }

    [Theory]
    [InlineData("noads")]
    [InlineData("car")]
    [InlineData("coin")]
    [InlineData("pack")]
    public void EveryOfferGrantsOnceAlsoWhenItsButtonsArePressedTwiceQuickly(string offer)
    {
        using var rig = new StoreRig(before: data => data.packIndex = 0);
        var store = rig.Store;
        var button = offer switch
        {
            "noads" => store.buttonNoads!,
            "car" => store.carButtons[2]!,
            "coin" => store.coinButtons[0]!,
            _ => store.buttonPack!,
        };
        var coins = (int)rig.Data.coin;
        rig.Tap(button);
        rig.Tap(button);
        rig.Game.Host.RunUntil(() => rig.Purchase.answering, 2f, "purchase dialog");
        rig.Game.TapButtonAt(rig.Purchase.buttonBuy!, withinFrame: true);
        rig.Game.TapButtonAt(rig.Purchase.buttonBuy!, withinFrame: true);
        rig.Game.Host.RunFor(1f);
        rig.Tap(button);
        rig.Game.Host.RunFor(1f);
        Assert.False(rig.Purchase.isOpen && offer is "noads" or "car");

        switch (offer)
        {
            case "noads":
                Assert.Equal(1, (int)rig.Data.noAdsState);
                break;
            case "car":
                Assert.Equal(1, LegendaryCars(rig.Data, CarType.TYPE_BIG));
                break;
            case "coin":
                Assert.Equal(coins + 1700, (int)rig.Data.coin);
                break;
            default:
                Assert.Equal((10, 5), ((int)rig.Data.keyNormal, (int)rig.Data.keyUnique));
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACancelledOrFailedPurchaseGrantsNothing(bool fails)
    {
        using var rig = new StoreRig(before: data => data.packIndex = 1);
        rig.Purchase.failPurchases = fails;
        var (coins, keys, cars, pack) = ((int)rig.Data.coin, (int)rig.Data.keyUnique, rig.Data.listInventoryCarDatas.Count, (int)rig.Data.packIndex);
        Button[] offers = { rig.Store.buttonNoads!, rig.Store.carButtons[0]!, rig.Store.coinButtons[3]!, rig.Store.buttonPack! };
        foreach (var offer in offers)
        {
            rig.Buy(offer, confirm: fails);
            Assert.False(rig.Purchase.isOpen);
        }

        Assert.Equal((coins, keys, cars, pack, 0), ((int)rig.Data.coin, (int)rig.Data.keyUnique, rig.Data.listInventoryCarDatas.Count, (int)rig.Data.packIndex, (int)rig.Data.noAdsState));
    }

    [Fact]
    public void ABoxPaysWithAKeyFirstThenCoinsAndWithNeitherDrawsNothing()
    {
        using var rig = new StoreRig(before: data =>
        {
            data.keyNormal = 1;
            data.coin = 1000;
        });
        var cards = AllCards(rig.Data);
        rig.Tap(rig.Store.buttonBoxNormal!);
        Assert.Equal((0, 1000), ((int)rig.Data.keyNormal, (int)rig.Data.coin));

        // the drawing covers the store: a press on the box while it plays buys nothing
        rig.Game.Host.RunFor(1f);
        rig.Tap(rig.Store.buttonBoxNormal!);
        Assert.Equal(1000, (int)rig.Data.coin);
        rig.Game.Host.RunUntil(() => !rig.Store.drawing, UIStore.DRAW_SECONDS + 1f, "card drawn");
        Assert.True(rig.Store.itemView!.ActiveSelf);
        rig.Tap(rig.Store.buttonDrawEnded!);
        Assert.False(rig.Store.itemView.ActiveSelf);

        rig.Tap(rig.Store.buttonBoxNormal!);
        Assert.Equal(100, (int)rig.Data.coin);
        rig.Game.Host.RunUntil(() => !rig.Store.drawing, UIStore.DRAW_SECONDS + 1f, "card drawn");
        rig.Tap(rig.Store.buttonDrawEnded!);
        rig.Tap(rig.Store.buttonBoxNormal!);
        Assert.Equal(100, (int)rig.Data.coin);
        Assert.False(rig.Store.itemView.ActiveSelf);
        Assert.Equal(cards + 2, AllCards(rig.Data));
    }
}
