using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class WidgetTests
{
    [Theory]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.5f, 0.81f)]
    [InlineData(1.5f, 2.43f)]
    public void TheHitPointBarGrowsFromItsLeftEdgeWithNoUpperLimit(float p, float width)
    {
        using var stage = new HudStage();
        var hp = UIHP.Create(new GameObject("car").Transform, null, Palette.Green);

        hp.setPercent(p);

        var bar = hp.hpGraph!;
        Assert.Equal(width, bar.Size.X, 4);
        Assert.Equal(-UIHP.FULL_WIDTH / 2f, bar.Transform.LocalPosition.X - (bar.Size.X / 2f), 4);
    }

    [Fact]
    public void TheHitPointBarFacesTheCameraAndKeepsItsScreenSizeWhileTheCarTurnsAndTheViewZooms()
    {
        using var stage = new HudStage();
        var setting = stage.Camera.GameObject.AddComponent<CameraSetting>();
        setting.settingCameraSize();
        var car = new GameObject("car");
        var hp = UIHP.Create(car.Transform, setting, Palette.Red);
        hp.setValue(240);
        setting.nowSize = 10f;
        setting.cameraSizeUpdate(new Vector3(40f, 0f, 0f));

        car.Transform.Rotation = Rotations.Euler(0f, 130f, 0f);
        stage.Host.Step();

        var facing = Vector3.Transform(Vector3.UnitZ, hp.Transform.Rotation);
        Assert.Equal(stage.Camera.Transform.Forward.Y, facing.Y, 4);
        Assert.Equal(stage.Camera.Transform.Forward.Z, facing.Z, 4);
        Assert.Equal(10f / 8f, hp.Transform.LocalScale.X, 4);
        Assert.Equal("240", hp.textValue!.Text);
    }

    [Fact]
    public void TheKeyCountsFollowTheRealWidthOfTheTextsBeforeThem()
    {
        using var stage = new HudStage();
        var canvas = UiKit.Screen("Menu");
        var coins = CoinUI.Build(canvas.Transform, new Vector2(0f, 1f), new Vector2(20f, -20f));

        coins.refreshCoin(7, 3, 12);
        var narrowKey = X(coins.imageNormalKey!);
        coins.refreshCoin(1234567, 3, 12);

        var x0 = X(coins.textCoin!) + coins.textCoin!.PreferredWidth + 40f;
        var x1 = x0 + 30f + coins.textNormalKey!.PreferredWidth + 40f;
        Assert.Equal("1234567", coins.textCoin.Value);
        Assert.Equal(x0, X(coins.imageNormalKey!), 3);
        Assert.Equal(x0 + 30f, X(coins.textNormalKey), 3);
        Assert.Equal(x1, X(coins.imageUniqueKey!), 3);
        Assert.Equal(x1 + 30f, X(coins.textUniqueKey!), 3);
        Assert.True(X(coins.imageNormalKey!) > narrowKey + 50f, "a longer coin count should push the keys right");
        Assert.Equal(-35.1f, coins.textUniqueKey!.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void AMarkerForATargetOffTheRightEdgeSitsInsideTheEdgeAndPointsRight()
    {
        using var stage = new HudStage();
        var canvas = UiKit.Screen("Markers");
        var marker = UICompassArrow.Create(canvas.RectTransform, "Marker", null, null);
        marker.settingTargetting(new Vector3(60f, 0f, 0f));
        stage.Host.Step();

        Assert.True(marker.clamped);
        Assert.Equal(720f - 150f, marker.arrowIconRect!.AnchoredPosition.X, 3);
        Assert.Equal(90f, marker.arrowIconRect.LocalEulerAngles.Z, 1);

        // in view the marker hangs over the target, unturned
        marker.setTarget(Vector3.Zero);
        stage.Host.Step();
        Assert.False(marker.clamped);
        Assert.Equal(360f, marker.homeIconRect!.AnchoredPosition.X, 3);
        Assert.Equal(740f, marker.homeIconRect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TheDecorationBobsAndTheBackgroundBreathes()
    {
        using var stage = new HudStage();
        var canvas = UiKit.Screen("Menu");
        var jewel = UiKit.Rect(canvas.Transform, "Jewel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        var bob = jewel.GameObject.AddComponent<JewelUI>();
        bob.time = 1f;
        bob.moveY = 20f;
        var glow = UiKit.Fill(canvas.Transform, "Glow", Color.White);
        var breathing = glow.GameObject.AddComponent<UIBackgroundAction>();
        breathing.bg = glow;
        breathing.startAction();

        stage.Host.Step();
        stage.Host.RunFor(1f);
        var top = jewel.AnchoredPosition.Y;
        stage.Host.RunFor(1f);
        var back = jewel.AnchoredPosition.Y;
        stage.Host.RunFor(1f);
        var faded = glow.Alpha;

        Assert.Equal(20f, top, 0);
        Assert.Equal(0f, back, 0);
        Assert.Equal(0f, faded, 1);
    }

    private static float X(Graphic graphic) => graphic.RectTransform.AnchoredPosition.X;
}
