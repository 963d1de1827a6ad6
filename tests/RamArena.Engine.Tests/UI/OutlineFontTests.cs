using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tests.Rendering;
using RamArena.Engine.UI;
using Xunit;

namespace RamArena.Engine.Tests.UI;

[Collection(DrawingCollection.Name)]
public sealed class OutlineFontTests
{
    private static readonly Color Backdrop = new(40, 110, 70);

    /// <summary>
    /// Interface labels with thin and thick outlines and a world label, drawn with baked outline
    /// glyphs and with the copies they stand for: the two pictures agree, letter edges included.
    /// </summary>
    [Fact]
    public void BakedOutlinesDrawTheSameLettersAsTheirCopies()
    {
        var copies = Draw(baked: false);
        var baked = Draw(baked: true);

        var inked = 0;
        var far = 0;
        var total = 0L;
        for (var y = 0; y < copies.Height; y++)
        {
            for (var x = 0; x < copies.Width; x++)
            {
                var a = copies.GetPixel(x, y);
                var b = baked.GetPixel(x, y);
                if (a.G < 60 && a.R < 60)
                {
                    inked++;
                }

                var d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                total += d;
                if (d > 48)
                {
                    far++;
                }
            }
        }

        // the outlines are there to compare, and hardly a pixel of them is off by much: a copy's
        // edge stops hard where its glyph's picture ends, where the baked glyph has room to
        // fade out, so an edge row differs (an outline a pixel out of place makes it a third)
        Assert.True(inked > 2000, $"{inked} outline pixels");
        Assert.True(far < inked / 30, $"{far} of {inked} outline pixels differ by more than 48");
        Assert.True(total < inked * 10L, $"summed difference {total} over {inked} outline pixels");
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(1, 0)]
    [InlineData(12, 11)]
    public void EachCopyOfAnOutlineCoversWhatItsOffsetCovers(int inkX, int inkY)
    {
        // one lit pixel of a glyph, in the middle or by an edge: the baked glyph is lit where
        // each copy put it, and only there, however little of the ring fits in the picture
        const int w = 13;
        const int h = 13;
        var input = new byte[w * h];
        input[(inkY * w) + inkX] = 255;
        var output = new byte[w * h * 4];
        var taps = OutlineFonts.Taps(OutlineFonts.Offsets(OutlineFonts.Shape.Square, 3f));
        OutlineFonts.Spread(input, output, w, h, taps);

        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var dx = x - inkX;
                var dy = y - inkY;
                var copied = (dx != 0 || dy != 0) && Math.Abs(dx) is 0 or 3 && Math.Abs(dy) is 0 or 3;
                Assert.Equal(copied ? 255 : 0, output[((y * w) + x) * 4 + 3]);
            }
        }

        // two half-covering copies leave a quarter uncovered, as blending them one over the other
        Array.Clear(input);
        input[(6 * w) + 6] = 128;
        var two = OutlineFonts.Taps(new System.Collections.Generic.List<Vector2> { new(0f, 0f), new(0f, 0f) });
        OutlineFonts.Spread(input, output, w, h, two);
        Assert.InRange((int)output[((6 * w) + 6) * 4 + 3], 190, 193);
    }

    private static Snapshot Draw(bool baked)
    {
        OutlineFonts.Enabled = baked;
        try
        {
            using var host = new HeadlessHost(width: 360, height: 640);
            host.Runtime.Scenes.Register("Labels", _ =>
            {
                var camera = new GameObject("Camera").AddComponent<Camera>();
                camera.BackgroundColor = Backdrop;
                camera.Transform.Position = new Vector3(0f, 0f, -10f);
                camera.Transform.LookAt(Vector3.Zero);

                var world = new GameObject("Number").AddComponent<TextMesh>();
                world.Transform.Position = new Vector3(0f, -2.5f, 0f);
                world.Text = "1234567";
                world.FontSize = 1.2f;
                world.OutlineWidth = 0.1f;

                var canvas = Canvas.Create("UI");
                Label(canvas.Transform, "Thin 0123", new Vector2(360, 1100), 60f, 2f);
                Label(canvas.Transform, "Thick ABC", new Vector2(360, 900), 90f, 5f);
                Label(canvas.Transform, "Small stars", new Vector2(360, 760), 34f, 3f);
            });
            host.Runtime.Scenes.LoadSceneNow("Labels");
            host.EnableDrawing();

            // an interface outline is baked once it has kept its size for a few pictures
            for (var i = 0; i < 4; i++)
            {
                host.Step();
                host.Screenshot();
            }

            host.SaveScreenshot(baked ? "outline-baked.png" : "outline-copies.png");
            return host.Screenshot();
        }
        finally
        {
            OutlineFonts.Enabled = true;
        }
    }

    private static void Label(Transform parent, string value, Vector2 center, float size, float outline)
    {
        var go = new GameObject(value, parent, rect: true);
        var rect = go.RectTransform!;
        rect.SetAnchor(Vector2.Zero);
        rect.AnchoredPosition = center;
        rect.SizeDelta = new Vector2(700, size * 1.4f);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.OutlineWidth = outline;
        text.OutlineColor = Color.Black;
    }
}
