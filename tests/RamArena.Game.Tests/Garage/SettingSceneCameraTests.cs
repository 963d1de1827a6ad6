using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.Garage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class SettingSceneCameraTests
{
    // the design area always fits: a window as narrow as the design or wider is sized by the
    // height; a narrower one by the width, so nothing at the sides is cut off
    [Theory]
    [InlineData(720, 1280, 1.92f)]
    [InlineData(1280, 720, 1.92f)]
    [InlineData(540, 1280, 2.56f)]
    public void TheCameraSizeFitsTheDesignAreaInTheWindow(int width, int height, float expected)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var sizer = Build(host, 720f, 1280f, 100);
        host.Step();
        Assert.Equal(expected, sizer.standardOrthographicSize, 4);
        Assert.Equal(expected, sizer.mainCamera!.OrthographicSize, 4);
        var corner = sizer.mainCamera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        Assert.Equal(corner.X, sizer.getCameraWidth(), 4);
        Assert.Equal(corner.Y, sizer.getCameraHeight(), 4);
        Assert.True(sizer.getCameraHeight() > 0f);
    }

    [Fact]
    public void AWindowWithNoHeightLeavesTheCameraAsItWas()
    {
        using var host = new HeadlessHost(width: 720, height: 0);
        var sizer = Build(host, 720f, 1280f, 100);
        host.Step();
        Assert.Equal(3f, sizer.mainCamera!.OrthographicSize);
        Assert.Equal(0f, sizer.standardOrthographicSize);
    }

    private static SettingSceneCamera Build(HeadlessHost host, float width, float height, int unit)
    {
        SettingSceneCamera? sizer = null;
        host.Runtime.Scenes.Register("Camera", _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 3f;
            camera.IsMain = true;
            sizer = camera.GameObject.AddComponent<SettingSceneCamera>();
            sizer.gameWidth = width;
            sizer.gameHeight = height;
            sizer.unitSize = unit;
        });
        host.Runtime.Scenes.LoadSceneNow("Camera");
        return sizer!;
    }
}
