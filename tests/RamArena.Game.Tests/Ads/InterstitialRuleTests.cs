using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using RamArena.Engine;
using RamArena.Game.Ads;
using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using RamArena.Game.Screens;
using RamArena.Game.Tests.Screens;
using Xunit;

namespace RamArena.Game.Tests.Ads;

public class InterstitialRuleTests
{
    private const float Load = LocalAdService.INIT_SECONDS + LocalAdService.LOAD_SECONDS + 0.2f;

    private sealed class Garage : System.IDisposable
    {
        public Garage(int interval, int plays, bool noAds = false, bool loaded = true)
        {
            Rig = new ScreenRig();
            Popup = UIPopup.Create(Rig.Root);
            new GameObject("Pacing").AddComponent<Interstitial>().interval = interval;
            Data = DataManager.Instance!;
            Data.gamePlayCount = plays;
            Data.noAdsState = noAds ? 1 : 0;
            Ads = MopubCommunicator.Instance;
            if (loaded)
            {
                Rig.Host.RunFor(Load);
            }
        }

        public ScreenRig Rig { get; }

        public UIPopup Popup { get; }

        public DataManager Data { get; }

        public MopubCommunicator Ads { get; }

        public bool Shown => Ads.service.showing != null;

        /// <summary>A garage start; an advert it shows is closed again, as the player would.</summary>
        public bool Start()
        {
            InterstitialRule.onGarageStart(Data, Popup, null);
            var shown = Shown;
            Ads.service.showing?.onClose();
            return shown;
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData(3, 0, false, false, true)]
    [InlineData(4, 0, false, false, false)]
    [InlineData(5, -1, false, false, false)]
    [InlineData(5, 0, false, true, false)]
    [InlineData(5, 0, true, false, false)]
    public void AGarageStartShowsAnAdvertOnlyAfterTheFifthPlayWhenThePacingAllowsAndNoneWasPaidAway(int plays, int interval, bool noAds, bool advert, bool rateUs)
    {
        using var garage = new Garage(interval, plays, noAds);
        Assert.Equal(advert, garage.Start());
        Assert.Equal(rateUs, garage.Popup.GameObject.ActiveSelf);
        if (rateUs)
        {
            Assert.Equal(TextDataManager.Instance!.getText("RATE_US"), garage.Popup.textMain!.Value);
            Assert.Equal(4, (int)garage.Data.gamePlayCount);
            // the raised counter is not above four: the next start has no advert either
            Assert.False(garage.Start());
        }
    }

    [Fact]
    public void WithNoPacingEveryGarageStartAfterTheFifthPlayShowsOneAndLogsIt()
    {
        using var garage = new Garage(0, 5);
        for (var play = 5; play < 8; play++)
        {
            garage.Data.gamePlayCount = play;
            Assert.True(garage.Start());
            // the dismissed advert is reloaded before the next run ends
            garage.Rig.Host.RunFor(Load);
        }

        var lines = File.ReadAllLines(EventLog.path);
        Assert.Equal(3, lines.Count(line => line.Contains("\"INTERSTITIAL_SHOW\"", System.StringComparison.Ordinal)));
        Assert.All(lines, line => JsonNode.Parse(line));
    }

    [Fact]
    public void AnAdvertNotReadyAtOneStartIsAskedForAndShownAtTheNext()
    {
        using var garage = new Garage(0, 6, loaded: false);
        garage.Ads.service.failToLoad = true;
        garage.Rig.Host.RunFor(Load);
        garage.Ads.service.failToLoad = false;
        Assert.False(garage.Start());
        Assert.Equal(2, garage.Ads.service.interstitialRequests);

        garage.Rig.Host.RunFor(Load);
        Assert.True(garage.Start());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackInTheGarageAfterTheFifthPlayAnInterstitialCoversItUnlessTheAdsWerePaidAway(bool noAds)
    {
        using var game = new Tests.App.GameHost();
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.Step(2);
        var data = DataManager.Instance!;
        data.gamePlayCount = 6;
        data.noAdsState = noAds ? 1 : 0;
        data.saveData();
        Interstitial.Current!.interval = 0;
        var ads = MopubCommunicator.Instance;
        game.Host.RunUntil(ads.hasInterstitial, 5f, "an interstitial loaded");

        SceneChangeManager.Instance!.sceneChangeCarSetting(0);
        game.RunUntilScene(SceneNames.Loading);
        game.RunUntilScene(SceneNames.CarSetting);
        game.Host.RunFor(0.5f);
        Assert.Equal(!noAds, ads.service.showing != null);
        if (noAds)
        {
            return;
        }

        // the advert takes every press until its close button comes, then the garage is back
        var garage = GameObject.FindObjectOfType<RamArena.Game.Garage.CarSettingScene>()!;
        Assert.False(ads.service.showing!.closeButton!.GameObject.ActiveSelf);
        game.Host.RunFor(AdOverlay.INTERSTITIAL_SECONDS);
        game.TapButtonAt(ads.service.showing.closeButton);
        Assert.Null(ads.service.showing);
        Assert.Contains(File.ReadAllLines(EventLog.path), line => line.Contains("\"INTERSTITIAL_SHOW\"", System.StringComparison.Ordinal));
        Assert.True(garage.uiCarSettingButtonComponent!.startButton!.IsInteractable());
    }
}
