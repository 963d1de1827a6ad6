using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Game.Ads;
using RamArena.Game.Tests.Screens;
using Xunit;

namespace RamArena.Game.Tests.Ads;

public class DiagnosticsTests
{
    private const float Load = LocalAdService.INIT_SECONDS + LocalAdService.LOAD_SECONDS + 0.2f;

    [Fact]
    public void TheTestPanelOpensOnCtrlF9AndSaysHowTheVideoAndTheInterstitialEnded()
    {
        using var rig = new ScreenRig();
        var ads = MopubCommunicator.Instance;
        ads.service.failToLoad = true;
        rig.Host.Key(Keys.LeftControl, true);
        rig.Host.Key(Keys.F9, true);
        rig.Host.Step();
        rig.Host.Key(Keys.F9, false);
        rig.Host.Key(Keys.LeftControl, false);
        rig.Host.RunFor(Load);
        var panel = GameObject.FindObjectOfType<TestUI>()!;
        Assert.NotNull(panel);

        rig.Tap(panel.buttonVideo!);
        Assert.Equal(TestUI.REWARD_FAILED, panel.text!.Value);

        ads.service.failToLoad = false;
        rig.Host.RunFor(Load);
        rig.Tap(panel.buttonVideo!);
        rig.Host.RunFor(AdOverlay.VIDEO_SECONDS + 0.2f);
        Assert.Equal(TestUI.REWARD_SUCCESSED, panel.text.Value);
        ads.service.showing!.onClose();
        rig.Host.Step();

        // the first interstitial failed to load at start: a press asks again, the next one shows it
        rig.Tap(panel.buttonInterstitial!);
        Assert.Null(ads.service.showing);
        rig.Host.RunFor(Load);
        rig.Tap(panel.buttonInterstitial!);
        Assert.Equal(TestUI.INTERSTITIAL_ENDED, panel.text.Value);
        ads.service.showing!.onClose();
    }

    [Fact]
    public void TheEventObjectHandsTheProvidersCallbacksOnToTheService()
    {
        using var rig = new ScreenRig();
        var ads = MopubCommunicator.Instance;
        rig.Host.RunFor(LocalAdService.INIT_SECONDS + 0.1f);
        Assert.True(ads.rewardLoadState);
        var lines = new System.Collections.Generic.List<string>();
        rig.Host.Runtime.Log.Written += (_, line) => lines.Add(line);
        var events = new GameObject("MopubEventObject").AddComponent<MopubEventObject>();
        events.OnRewardedVideoFailedEvent(ads.strVideoKey, "no fill");
        Assert.False(ads.rewardLoadState);
        events.OnAdCollapsedEvent("banner");
        Assert.Contains(lines, line => line.Contains("OnRewardedVideoFailedEvent: no fill", System.StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("OnAdCollapsedEvent: banner", System.StringComparison.Ordinal));
    }
}
