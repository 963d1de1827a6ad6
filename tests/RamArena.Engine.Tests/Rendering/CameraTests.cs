using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new(width: 720, height: 1280);

    public static TheoryData<bool, float, float, float, float, float, float> Poses => new()
    {
        // orthographic, position x, y, z, Euler x, y, z
        { false, 0f, 0f, 0f, 0f, 0f, 0f },
        { false, 3f, 12f, -9f, 55f, 20f, 0f },
        { false, -2f, 1f, 4f, 10f, 250f, 15f },
        { true, 0f, 20f, 0f, 90f, 0f, 0f },
        { true, 5f, 8f, -6f, 40f, 135f, 0f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ViewportPointsRoundTripAndAgreeWithTheDrawingMatrices(bool orthographic, float px, float py, float pz, float ex, float ey, float ez)
    {
        var camera = MakeCamera(orthographic, new Vector3(px, py, pz), new Vector3(ex, ey, ez));
        foreach (var viewport in new[] { new Vector3(0.5f, 0.5f, 10f), new Vector3(0.1f, 0.8f, 3f), new Vector3(0.95f, 0.05f, 40f) })
        {
            var world = camera.ViewportToWorldPoint(viewport);
            AssertClose(viewport, camera.WorldToViewportPoint(world));

            // what the conversions promise is where the device really puts the point
            var clip = Vector4.Transform(new Vector4(world, 1f), camera.View * camera.Projection);
            AssertClose(new Vector3(viewport.X, viewport.Y, 0f), new Vector3((clip.X / clip.W / 2f) + 0.5f, (clip.Y / clip.W / 2f) + 0.5f, 0f));
        }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void ScreenPointRayPassesThroughTheWorldPointItCameFrom(bool orthographic, float px, float py, float pz, float ex, float ey, float ez)
    {
        var camera = MakeCamera(orthographic, new Vector3(px, py, pz), new Vector3(ex, ey, ez));
        var world = camera.ViewportToWorldPoint(new Vector3(0.3f, 0.7f, 12f));
        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        var along = Vector3.Dot(world - ray.Position, ray.Direction);
        Assert.True(along > 0f, "the point lies in front of the ray's origin");
        Assert.True(Vector3.Distance(ray.Position + (ray.Direction * along), world) < 1e-3f);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheWorldHeightOnScreen()
    {
        var camera = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        camera.OrthographicSize = 5f;

        Assert.Equal(1280f, camera.WorldToScreenPoint(new Vector3(0f, 5f, 10f)).Y, 2);
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0f, -5f, 10f)).Y, 2);
        Assert.Equal(720f, camera.WorldToScreenPoint(new Vector3(5f * 720f / 1280f, 0f, 10f)).X, 2);
    }

    [Fact]
    public void ScreenOriginIsTheLowerLeftOfTheCamerasRectangle()
    {
        var camera = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 1f, 5f)).Y > 640f, "a point above the view axis is in the upper half");

        camera.Viewport = new RectF(0.5f, 0.25f, 0.5f, 0.5f);
        AssertClose(new Vector3(360f, 320f, 7f), camera.ViewportToScreenPoint(new Vector3(0f, 0f, 7f)));
        AssertClose(new Vector3(1f, 1f, 7f), camera.ScreenToViewportPoint(new Vector3(720f, 960f, 7f)));
        Assert.Equal(720f * 0.5f / (1280f * 0.5f), camera.Aspect, 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 5f, true)]
    [InlineData(0f, -1f, 0f, 5f, false)]
    [InlineData(90f, 5f, 0f, -1f, true)]
    [InlineData(90f, 5f, 0f, 1f, false)]
    public void ThePositiveSideOfTheCamerasRightAxisAppearsOnTheRight(float yaw, float x, float y, float z, bool right)
    {
        var camera = MakeCamera(false, Vector3.Zero, new Vector3(0f, yaw, 0f));
        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, z));

        Assert.Equal(right, viewport.X > 0.5f);
        Assert.True(viewport.Z > 0f, "the point is in front of the camera");
    }

    [Fact]
    public void MainIsTheFlaggedCameraElseTheFirstEnabledOne()
    {
        var first = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        Assert.Same(first, Camera.Main);

        second.IsMain = true;
        Assert.Same(second, Camera.Main);

        second.Enabled = false;
        Assert.Same(first, Camera.Main);

        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    public void Dispose() => host.Dispose();

    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 7f;
        camera.FieldOfView = 50f;
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + " but got " + actual);
    }
}
