/*
 * Checks what the garage's item boxes and car box charge and what they give. The item tests swap
 * the scene's store for a recording one through WithStore and call onGetRandomItem directly, while
 * the car tests read the result off the random car box. The odds tests make many draws from a
 * fixed seed and hold each rank's share against a percentage, within the margin Tolerance allows.
 * Each rig holds a whole running game, so the test that makes one also disposes it.
 */
using System.Collections.Generic;
using System.Linq;
using RamArena.Game.App;
using RamArena.Game.Garage;
using Xunit;
using RamArena.Game.Tests.App;

namespace RamArena.Game.Tests.Garage;

[LongRun]
public sealed class GarageDrawTests
{
    /// <summary>
    /// Records what the scene reports instead of showing it: a completed draw arrives through
    /// drawAction, a refused one through notGoldUI. The other callbacks are empty because these
    /// tests read balances from the save.
    /// </summary>
    private sealed class Store : IGarageStore
    {
        /// <summary>
        /// In call order; key is true when the draw was paid with a key and false when it was paid
        /// with coins.
        /// </summary>
        public readonly List<(bool key, bool normal, ItemType type, ItemRank rank)> draws = new();
        public int refused;

        public void onPopup()
        {
        }

        public void offPopup()
        {
        }

        public void refreshCoin(int coin, int nkey, int ukey)
        {
        }

        public void notGoldUI() => refused++;

        public void drawAction(bool keyState, bool normal, ItemType type, ItemRank rank) => draws.Add((keyState, normal, type, rank));
    }

    /// <summary>
    /// The rig must exist first, since its constructor brings up the scene whose uiStore is
    /// replaced here. Ownership of the rig passes to the caller, hence the "using var _ = rig"
    /// after each call.
    /// </summary>
    private static (GarageRig rig, Store store) WithStore(System.Action<DataManager> save, int seed = 1)
    {
        var rig = new GarageRig(save, seed: seed);
        var store = new Store();
        rig.Scene.uiStore = store;
        return (rig, store);
    }

    [Fact]
    public void OneKeyIsUsedBeforeCoinsThenTheBoxAsksForNineHundredCoins()
    {
        var (rig, store) = WithStore(data => data.keyNormal = 1);
        using var _ = rig;
        rig.Scene.onGetRandomItem(true);
        Assert.Equal((0, 0), ((int)rig.Data.keyNormal, (int)rig.Data.coin));
        Assert.Equal((true, true), (store.draws.Single().key, store.draws.Single().normal));
        // Key and coins are both at 0 now, so this call must add a refusal and no draw.
        rig.Scene.onGetRandomItem(true);
        Assert.Equal((1, 1), (store.draws.Count, store.refused));

        // Exactly the price is enough: 900 - 900 leaves 0.
        rig.Data.coin = 900;
        rig.Scene.onGetRandomItem(true);
        Assert.Equal((2, 0), (store.draws.Count, (int)rig.Data.coin));
        Assert.False(store.draws[1].key);
        // One coin short: the draw count stays at 2, refusals go from 1 to 2 and the 899 coins are
        // untouched.
        rig.Data.coin = 899;
        rig.Scene.onGetRandomItem(true);
        Assert.Equal((2, 2, 899), (store.draws.Count, store.refused, (int)rig.Data.coin));
        // Counts draws rather than distinct cards, so the sum is 2 even if both draws gave the
        // same type and rank.
        var drawn = store.draws.Sum(d => rig.Data.getItemCardCount(d.type, d.rank) > 0 ? 1 : 0);
        Assert.Equal(2, drawn);
    }

    [Theory]
    [InlineData(true, 73f, 25f, 2f, 0f)]
    [InlineData(false, 0f, 83f, 15f, 2f)]
    public void TheItemBoxesDrawTheirRanksAtTheirOdds(bool normal, float pNormal, float pUnique, float pEpic, float pLegendary)
    {
        const int draws = 1500;
        // 1500 × 4500 = 6,750,000 coins, a budget of 4500 for each draw, so that a refusal does
        // not shrink the sample.
        var (rig, store) = WithStore(data => data.coin = draws * 4500, seed: normal ? 7 : 8);
        using var _ = rig;
        for (var i = 0; i < draws; i++)
        {
            rig.Scene.onGetRandomItem(normal);
        }

        var expected = new[] { pNormal, pUnique, pEpic, pLegendary };
        // The loop number is compared with the enum's integer value, so expected must list the
        // ranks in enum order.
        for (var rank = 0; rank < 4; rank++)
        {
            var share = 100f * store.draws.Count(d => (int)d.rank == rank) / draws;
            // For the normal box, 73 percent passes from 69.5 to 76.5 and 2 percent from 0.8 to
            // 3.2, while an expected 0 allows no draw at all.
            Assert.InRange(share, expected[rank] - Tolerance(expected[rank]), expected[rank] + Tolerance(expected[rank]));
        }

        // the pools: shooters a tenth, melee kit three tenths
        var shooters = 100f * store.draws.Count(d => d.type is ItemType.TYPE_GUN or ItemType.TYPE_HARPOON) / draws;
        Assert.InRange(shooters, 10f - Tolerance(10f), 10f + Tolerance(10f));
        Assert.Equal(0, store.draws.Count(d => normal && d.rank == ItemRank.RANK_LEGENDARY));
    }

    [Fact]
    public void TheCarBoxNeverGivesALegendaryCarAndDrawsItsRanksAtTheirOdds()
    {
        const int draws = 1200;
        // 1200 × 2500 = 3,000,000 coins pay for exactly these draws, so the zero balance checked
        // after the loop shows that each one was charged.
        using var rig = new GarageRig(data => data.coin = draws * 2500, seed: 3);
        var ranks = new int[4];
        var box = rig.Scene.uiRandomCarBox!;
        for (var i = 0; i < draws; i++)
        {
            // The drawn type and index are read straight after the call, with no frame run in
            // between, so the result must be set before any animation plays.
            rig.Scene.onGetRandomCar();
            Assert.NotEqual(10, box.drawnIndex);
            ranks[(int)CarUtils.getCarRank(box.drawnType, box.drawnIndex)]++;
        }

        Assert.Equal(0, (int)rig.Data.coin);
        var expected = new[] { 70f, 20f, 10f, 0f };
        for (var rank = 0; rank < 4; rank++)
        {
            Assert.InRange(100f * ranks[rank] / draws, expected[rank] - Tolerance(expected[rank]), expected[rank] + Tolerance(expected[rank]));
        }

        // a car is kept once however often it is drawn
        Assert.Equal(rig.Data.listInventoryCarDatas.Count, rig.Data.listInventoryCarDatas.Select(c => (c.getCarType(), c.getCarIndex())).Distinct().Count());
    }

    [Fact]
    public void ACarAlreadyOwnedCostsItsPriceAddsNothingAndTheBoxSaysSo()
    {
        // One draw at 2500 leaves 100, too little for the second draw tried at the end.
        using var rig = new GarageRig(data => data.coin = 2600, seed: 5);
        rig.Tap(rig.View.carSelectButton!);
        rig.Tap(rig.Scene.uiCarSelect!.buttonDraw!);
        var box = rig.Scene.uiRandomCarBox!;
        Assert.True(box.shown);

        // every car of every size already in the garage: the draw can only repeat one
        for (var t = 0; t < 3; t++)
        {
            // Index 10 is left out because the box never gives it. The ownership check keeps cars
            // already in the save, such as the starting one, from being added twice.
            for (var i = 1; i <= 9; i++)
            {
                if (!rig.Data.checkHaveCar((CarType)t, i))
                {
                    rig.Data.listInventoryCarDatas.Add(new CarData((CarType)t, i));
                }
            }
        }

        var owned = rig.Data.listInventoryCarDatas.Count;
        rig.Tap(box.buttonDraw!);
        // Six seconds is the time limit, not a fixed wait; the run goes on as soon as drawing
        // turns false.
        rig.Game.Host.RunUntil(() => !box.drawing, 6f, "draw shown");
        Assert.Equal((owned, 100), (rig.Data.listInventoryCarDatas.Count, (int)rig.Data.coin));
        Assert.True(box.textOwned!.GameObject.ActiveSelf);
        Assert.Equal("Already in your garage", box.textOwned.Value);

        // not enough for another draw: the line says so and nothing is spent
        rig.Tap(box.buttonOK!);
        rig.Tap(box.buttonDraw!);
        Assert.Equal(100, (int)rig.Data.coin);
        Assert.Equal("Not enough coins!", box.textNotGold!.Value);
        Assert.Equal(255, box.textNotGold.Color.A);
    }

    /// <summary>
    /// Margin in percentage points. 0 gives 0, so an impossible rank must not appear even once; 2
    /// gives 1.2; 5 and above give 3.5. A flat 3.5 would let a 2 percent rank pass without ever
    /// being drawn.
    /// </summary>
    private static float Tolerance(float percent) => percent == 0f ? 0f : percent < 5f ? 1.2f : 3.5f;
}
