using System;
using System.IO;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Screens;

/// <summary>The controls page: a steering key changed there is kept in the preference store and steers after a restart.</summary>
public class ControlsPageTests
{
    private static void Press(HeadlessHost host, Keys key)
    {
        host.Key(key, true);
        host.Step();
        host.Key(key, false);
        host.Step();
    }

    [Fact]
    public void ASteeringKeyChangedByKeysAloneIsKeptAfterARestartAndSteersTheStage()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ramarena-controls-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameHost(dataPath: folder))
            {
                first.RunUntilScene(SceneNames.CarSetting);
                var setting = GameObject.FindObjectOfType<UISetting>(includeInactive: true)!;
                setting.onPopup(null);
                first.Host.RunFor(0.6f);
                setting.onControls();
                first.Host.RunFor(0.6f);
                var controls = setting.controls!;

                // the focus starts on the left key's button; Enter starts the wait, J answers it
                Press(first.Host, Keys.Enter);
                Press(first.Host, Keys.Enter);
                Assert.Equal(-1, controls.waitingSide);

                // a key with a job of its own is refused, and Escape gives up waiting without closing the page
                Press(first.Host, Keys.P);
                Assert.Equal(-1, controls.waitingSide);
                Press(first.Host, Keys.J);
                Assert.Equal((0, Keys.J), (controls.waitingSide, ControlKeys.left));
                Assert.Equal("← / J", controls.textLeftKeys!.Value);
            }

            using var second = new GameHost(dataPath: folder);
            second.RunUntilScene(SceneNames.CarSetting);
            Assert.Equal((Keys.J, Keys.D), (ControlKeys.left, ControlKeys.right));
            var stage = second.StartRun();
            second.Host.RunFor(1.5f);
            second.Host.Key(Keys.J, true);
            second.Host.Step(10);
            Assert.Equal(-1f, stage.moveDirection);
            second.Host.Key(Keys.J, false);
            second.Host.Key(Keys.A, true);
            second.Host.Step(10);
            Assert.Equal(0f, stage.moveDirection);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        }
    }

    [Fact]
    public void EscapeWhileWaitingForAKeyOnlyStopsTheWait()
    {
        using var rig = new ScreenRig();
        var page = UIControls.Create(rig.Root);
        page.onPopup();
        rig.Host.RunFor(0.6f);
        page.waitForKey(1);
        Press(rig.Host, Keys.Escape);
        Assert.Equal((0, true), (page.waitingSide, page.GameObject.ActiveSelf));
        Press(rig.Host, Keys.Escape);
        rig.Host.RunFor(0.6f);
        Assert.False(page.GameObject.ActiveSelf);
    }
}
