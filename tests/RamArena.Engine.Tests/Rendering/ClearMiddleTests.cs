using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tests.UI;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

[Collection(DrawingCollection.Name)]
public sealed class ClearMiddleTests
{
    // a frame: clear in a rounded middle, rising to full strength at the rim
    private static Sprite Frame()
    {
        const int w = 36;
        const int h = 64;
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var p = new Vector2(MathF.Abs(x + 0.5f - (w / 2f)), MathF.Abs(y + 0.5f - (h / 2f)));
                var outside = Vector2.Max(p - new Vector2(6f, 18f), Vector2.Zero).Length() - 6f;
                var a = Math.Clamp(outside / 6f, 0f, 1f);
                // shaded across and down, so a band drawn from the wrong part shows
                pixels[(y * w) + x] = new Color(255, 40 + (y * 3), 40 + (x * 5), (int)(255 * a));
            }
        }

        return new Sprite("Frame", w, h, pixels);
    }

    [Fact]
    public void AFrameDrawnWithoutItsClearMiddleLooksTheSame()
    {
        var sprite = Frame();
        sprite.FindClearMiddle();
        var middle = sprite.ClearMiddle;

        // the inner corners of the rim are clear too, so the middle reaches past the straight parts
        Assert.True(middle.X is > 6 and < 18 && middle.Z is > 6 and < 18, "sideways " + middle);
        Assert.True(middle.Y is > 6 and < 32 && middle.W is > 6 and < 32, "up and down " + middle);
        for (var y = (int)middle.W - 1; y < sprite.Height - (int)middle.Y + 1; y++)
        {
            for (var x = (int)middle.X - 1; x < sprite.Width - (int)middle.Z + 1; x++)
            {
                Assert.Equal(0, sprite.Pixels[(y * sprite.Width) + x].A);
            }
        }

        var framed = Draw(sprite);
        sprite.ClearMiddle = Vector4.Zero;
        var whole = Draw(sprite);
        var differing = 0;
        for (var y = 0; y < whole.Height; y++)
        {
            for (var x = 0; x < whole.Width; x++)
            {
                var a = framed.GetPixel(x, y);
                var b = whole.GetPixel(x, y);
                if (Math.Abs(a.R - b.R) > 2 || Math.Abs(a.G - b.G) > 2 || Math.Abs(a.B - b.B) > 2)
                {
                    differing++;
                }
            }
        }

        Assert.Equal(0, differing);
        // the rim shows: the pictures compared are not both empty
        Assert.True(whole.GetPixel(8, whole.Height / 2).R > 150, "rim is " + whole.GetPixel(8, whole.Height / 2));
        Assert.Equal(new Color(30, 90, 60), whole.GetPixel(whole.Width / 2, whole.Height / 2));
    }

    private static Snapshot Draw(Sprite sprite)
    {
        using var host = new HeadlessHost(width: 180, height: 320);
        host.Runtime.Scenes.Register("Frame", _ =>
        {
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(30, 90, 60);
            var canvas = Canvas.Create("UI");
            var image = Widgets.Box(canvas.Transform, "Vignette", new Vector2(360, 640), new Vector2(700, 1250));
            image.Sprite = sprite;
        });
        host.Runtime.Scenes.LoadSceneNow("Frame");
        host.EnableDrawing();
        host.Step();
        return host.Screenshot();
    }
}
