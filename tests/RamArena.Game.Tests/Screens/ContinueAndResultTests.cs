using System.Linq;
using RamArena.Game.Ads;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

/// <summary>The end of a run through the real stage: the continue offer, then the result and its boxes.</summary>
public class ContinueAndResultTests
{
    private static (GameHost Game, GameScene Stage) Died(bool continueUsed, int coins = 0, int blades = 0, bool noVideos = false)
    {
        var game = new GameHost();
        // the advertising service is up from the first frame; its first loads come in later
        MopubCommunicator.Instance.service.failToLoad = noVideos;
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.Step(2);
        var run = PlayerDataManager.Instance!;
        for (var i = 0; i < coins; i++)
        {
            run.addCoinCount();
        }

        for (var i = 0; i < blades; i++)
        {
            run.addItemType(ItemType.TYPE_BLADE, ItemRank.RANK_NORMAL);
        }

        run.setOneMoreState(continueUsed);
        var player = stage.playerComponent!;
        player.offGameStateNotDamage();
        player.trueDamage(player.getMaxHP() * 2);
        game.Host.RunFor(1.1f);
        return (game, stage);
    }

    [Fact]
    public void WatchingWithNoVideoReadyStopsTheCountdownAndTheOfferWaits()
    {
        var (game, stage) = Died(continueUsed: false, noVideos: true);
        using var _ = game;
        var offer = (UIOneMore)stage.gameUI!.uiOneMore!;
        game.Host.RunFor(1.6f);
        game.TapButtonAt(offer.adbutton!);
        game.Host.RunFor(6f);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.Equal("2", offer.textCount!.Value);
        Assert.False(((UIGameOver)stage.gameUI.uiGameOver!).GameObject.ActiveSelf);

        // the player can still give up, and then the results come once
        game.TapButtonAt(offer.xbutton!);
        game.Host.Step(2);
        Assert.True(((UIGameOver)stage.gameUI.uiGameOver!).GameObject.ActiveSelf);
    }

    [Fact]
    public void AVideoWatchedToTheEndRevivesTheCarAndTheRunGoesOn()
    {
        var (game, stage) = Died(continueUsed: false);
        using var _ = game;
        var offer = (UIOneMore)stage.gameUI!.uiOneMore!;
        Assert.True(MopubCommunicator.Instance.hasVideo());
        game.Host.RunUntil(() => offer.answersKeys, 2f, "offer answers");
        game.TapButtonAt(offer.adbutton!);
        var advert = MopubCommunicator.Instance.service.showing!;
        game.Host.RunUntil(() => advert.rewarded, AdOverlay.VIDEO_SECONDS + 1f, "video watched");
        game.TapButtonAt(advert.closeButton!);
        game.Host.RunFor(1.5f);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.False(((UIGameOver)stage.gameUI.uiGameOver!).GameObject.ActiveSelf);
        Assert.True(stage.playerComponent!.getNowHP() > 0);
    }

    [Fact]
    public void TenCoinsAndTwoBladesShowFourHundredNinetyThenTwoBladeBoxesHalfASecondApart()
    {
        var (game, stage) = Died(continueUsed: true, coins: 10, blades: 2);
        using var _ = game;
        var result = (UIGameOver)stage.gameUI!.uiGameOver!;
        var shown = result.listResultItems.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.Equal(("x490", 3.5f), (shown[0].textCount!.Value, shown[0].delay));
        Assert.Equal(new[] { (ItemType.TYPE_BLADE, 4.0f), (ItemType.TYPE_BLADE, 4.5f) }, shown.Skip(1).Select(b => (b.shownType, b.delay)));
    }

    [Fact]
    public void NothingWonShowsNoBoxAndTakesTwoTapsToLeave()
    {
        var (game, stage) = Died(continueUsed: true);
        using var _ = game;
        var result = (UIGameOver)stage.gameUI!.uiGameOver!;
        Assert.DoesNotContain(result.listResultItems, b => b.GameObject.ActiveSelf);
        game.Host.RunFor(3.2f);
        game.TapButtonAt(result.panel!);
        Assert.Equal(SceneNames.Game, game.ActiveScene);
        game.TapButtonAt(result.panel!);
        game.RunUntilScene(SceneNames.Loading, 2f);
    }

    [Fact]
    public void ATapDuringTheBoxesCompletesEveryBoxAtOnceAndTheNextLeaves()
    {
        var (game, stage) = Died(continueUsed: true, coins: 2, blades: 3);
        using var _ = game;
        var result = (UIGameOver)stage.gameUI!.uiGameOver!;
        game.Host.RunFor(3.3f);
        var boxes = result.listResultItems.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.True(boxes[^1].boxLight!.Color.A < 255);
        game.TapButtonAt(result.panel!);
        Assert.True(result.endedAction);

        // every box stands as it would once watched through: glow opaque in its own colour, pictures at full size
        var coin = boxes[0];
        Assert.Equal(ResultItem.CoinGlow, coin.boxLight!.Color);
        Assert.Equal(ResultItem.IconScale, coin.iconImage!.Transform.LocalScale.X);
        Assert.Equal(1f, coin.textCount!.Transform.LocalScale.X);
        Assert.All(boxes.Skip(1), b =>
        {
            Assert.Equal(ItemIcons.RankColor(ItemRank.RANK_NORMAL), b.boxLight!.Color);
            Assert.Equal(1f, b.modelImage!.Transform.LocalScale.X);
        });
        var end = boxes.Select(b => (b.boxLight!.Color, b.boxBG!.Color, b.modelImage!.Transform.LocalScale)).ToList();
        game.Host.RunFor(1f);
        Assert.Equal(end, boxes.Select(b => (b.boxLight!.Color, b.boxBG!.Color, b.modelImage!.Transform.LocalScale)));
        Assert.Equal(Microsoft.Xna.Framework.Color.White, result.resultLine!.Color);
        game.TapButtonAt(result.panel!);
        game.RunUntilScene(SceneNames.Loading, 2f);
    }
}
