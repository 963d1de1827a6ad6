using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class CameraSettingTests
{
    private static CameraSetting MakeCamera(HudStage stage, float gameWidth = 720f, float gameHeight = 1280f)
    {
        var setting = stage.Camera.GameObject.AddComponent<CameraSetting>();
        setting.gameWidth = gameWidth;
        setting.gameHeight = gameHeight;
        setting.settingCameraSize();
        return setting;
    }

    [Theory]
    [InlineData(720, 1280, 8f)]
    [InlineData(1280, 720, 8f)]
    [InlineData(600, 1280, 9.6f)]
    public void ThePlayAreaAlwaysFitsTheScreen(int width, int height, float size)
    {
        using var stage = new HudStage(width, height);
        var setting = MakeCamera(stage);

        Assert.Equal(size, setting.standardOrthographicSize, 4);
        Assert.Equal(size, stage.Camera.OrthographicSize, 4);
        Assert.Equal(size, setting.getNowSize(), 4);
    }

    [Theory]
    [InlineData(1280f, 0f, 6.4f)]
    [InlineData(1000f, 2f, 6.2f)]
    [InlineData(1080f, 2f, 6.8f)]
    public void TheWantedSizeRoundsToOneDecimalWithHalvesToEven(float gameHeight, float speed, float expected)
    {
        using var stage = new HudStage();
        var setting = MakeCamera(stage, gameHeight / 2f, gameHeight);

        setting.cameraSizeUpdate(new Vector3(speed, 0f, 0f));

        Assert.Equal(expected, setting.maxSize, 4);
    }

    [Fact]
    public void AtRestTheViewCloseInBySmallStepsAndStopsOneUnitShortOfTheWantedSize()
    {
        using var stage = new HudStage();
        var setting = MakeCamera(stage);

        setting.cameraSizeUpdate(Vector3.Zero);
        var first = setting.getNowSize();
        for (var i = 0; i < 100; i++)
        {
            setting.cameraSizeUpdate(Vector3.Zero);
        }

        var settled = setting.getNowSize();
        setting.cameraSizeUpdate(new Vector3(0.5f, 0f, 0f));

        Assert.Equal(7.95f, first, 4);
        Assert.InRange(settled, 7.35f, 7.4001f);

        // a little speed stays inside the dead band and leaves the view alone
        Assert.Equal(settled, setting.getNowSize());
        Assert.Equal(settled / 8f, setting.getCameraSizePercent(), 4);
    }

    [Theory]
    [InlineData(1280f, 60f, 10f)]
    [InlineData(1000f, 0f, 7f)]
    public void TheSizeNeverLeavesSevenToTen(float gameHeight, float speed, float bound)
    {
        using var stage = new HudStage();
        var setting = MakeCamera(stage, gameHeight / 2f, gameHeight);
        setting.minusZoom = 0.5f;

        for (var i = 0; i < 200; i++)
        {
            setting.cameraSizeUpdate(new Vector3(0f, 0f, speed));
        }

        Assert.Equal(bound, setting.getNowSize());
        Assert.Equal(bound - 0.5f, stage.Camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(7f, 100f, 31f, 48f)]
    [InlineData(7f, -100f, -31f, -48f)]
    [InlineData(10f, 100f, 25f, 45f)]
    [InlineData(10f, -100f, -25f, -45f)]
    public void TheCameraFollowsTheCarButStaysInsideTheArena(float size, float far, float x, float z)
    {
        using var stage = new HudStage();
        var setting = MakeCamera(stage);
        var car = new GameObject("car");
        setting.target = car.Transform;
        setting.nowSize = size;

        car.Transform.Position = new Vector3(far, 0f, far);
        stage.Host.Step();
        var clamped = stage.Camera.Transform.Position;
        car.Transform.Position = new Vector3(2f, 0f, 3f);
        stage.Host.Step();

        Assert.Equal(new Vector3(x, 15f, z), clamped);
        Assert.Equal(new Vector3(2f, 15f, -12f), stage.Camera.Transform.Position);
    }
}
