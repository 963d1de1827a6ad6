using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

[Collection(DrawingCollection.Name)]
public sealed class OffscreenDrawingTests
{
    private static readonly Color Background = new(40, 60, 90);

    [Fact]
    public void OutlinedRedBoxShowsRedInTheMiddleAndBackgroundInTheCorner()
    {
        using var host = new HeadlessHost(width: 180, height: 320);
        host.Runtime.Scenes.Register("Box", _ =>
        {
            AddCamera(new Vector3(0f, 4f, -6f));
            new GameObject("Light").AddComponent<DirectionalLight>();
            var box = new GameObject("Box").AddComponent<MeshRenderer>();
            box.Mesh = MeshBuilder.BevelBox(new Vector3(2f, 1f, 2f), 0.15f, Color.Red);
            box.Outline = true;
        });
        host.Runtime.Scenes.LoadSceneNow("Box");
        host.EnableDrawing();
        host.Step();

        var shot = host.Screenshot();
        host.SaveScreenshot("outlined-red-box.png");
        var centre = shot.GetPixel(shot.Width / 2, shot.Height / 2);
        Assert.True(centre.R > 120 && centre.G < 80 && centre.B < 80, "centre is " + centre);
        Assert.Equal(Background, shot.GetPixel(1, 1));
        Assert.Equal(Background, shot.GetPixel(shot.Width - 2, shot.Height - 2));
        Assert.True(CountDark(shot) > 40, "the outline should leave dark pixels around the box");
    }

    [Fact]
    public void ObjectOnPlusXDrawsOnTheRightOfACameraLookingAlongPlusZ()
    {
        using var host = new HeadlessHost(width: 160, height: 160);
        host.Runtime.Scenes.Register("Sides", _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.BackgroundColor = Background;
            AddBox(new Vector3(1.5f, 0f, 6f), Color.Lime);
            AddBox(new Vector3(-1.5f, 0f, 6f), Color.Blue);
        });
        host.Runtime.Scenes.LoadSceneNow("Sides");
        host.EnableDrawing();
        host.Step();

        var shot = host.Screenshot();
        host.SaveScreenshot("plus-x-on-the-right.png");
        var right = shot.GetPixel(shot.Width * 3 / 4, shot.Height / 2);
        var left = shot.GetPixel(shot.Width / 4, shot.Height / 2);
        Assert.True(right.G > 150 && right.B < 80, "right of centre is " + right);
        Assert.True(left.B > 150 && left.G < 80, "left of centre is " + left);
    }

    [Fact]
    public void InactiveObjectsAndHiddenRenderersDrawNothing()
    {
        using var host = new HeadlessHost(width: 64, height: 64);
        MeshRenderer? hidden = null;
        GameObject? inactive = null;
        host.Runtime.Scenes.Register("Hidden", _ =>
        {
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Background;
            hidden = AddBox(new Vector3(0f, 0f, 5f), Color.Red);
            hidden.Visible = false;
            inactive = AddBox(new Vector3(0f, 0f, 6f), Color.Red).GameObject;
            inactive.SetActive(false);
        });
        host.Runtime.Scenes.LoadSceneNow("Hidden");
        host.EnableDrawing();
        host.Step();
        Assert.Equal(Background, host.Screenshot().GetPixel(32, 32));

        inactive!.SetActive(true);
        host.Step();
        Assert.NotEqual(Background, host.Screenshot().GetPixel(32, 32));
    }

    private static MeshRenderer AddBox(Vector3 position, Color color)
    {
        var box = new GameObject("Box").AddComponent<MeshRenderer>();
        box.Mesh = MeshBuilder.Box(Vector3.One, color);
        box.Material.Unlit = true;
        box.Transform.Position = position;
        return box;
    }

    private static Camera AddCamera(Vector3 position)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.LookAt(Vector3.Zero);
        camera.BackgroundColor = Background;
        camera.FieldOfView = 40f;
        return camera;
    }

    private static int CountDark(Snapshot shot)
    {
        var dark = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var p = shot.GetPixel(x, y);
                if (Math.Max(p.R, Math.Max(p.G, p.B)) < 25)
                {
                    dark++;
                }
            }
        }

        return dark;
    }
}
