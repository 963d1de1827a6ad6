using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

[Collection(DrawingCollection.Name)]
public sealed class SpriteAtlasTests
{
    [Fact]
    public void PackedSpritesKeepTheirPixelsApartFromEachOtherAndFromTheWhiteBlock()
    {
        var sprites = new[] { Sprite.Solid("a", 30, 20, Color.Red), Sprite.Solid("b", 40, 40, Color.Blue), Sprite.Solid("c", 25, 10, Color.Lime) };
        var atlas = SpriteAtlas.Pack("sheet", sprites, width: 64);
        var sheet = atlas.Sheet;
        var owner = new int[sheet.Width * sheet.Height];
        for (var i = 0; i < sprites.Length; i++)
        {
            var s = sprites[i];
            Assert.Same(atlas, s.Atlas);
            var x0 = (int)MathF.Round(s.AtlasUv.X * sheet.Width);
            var y0 = (int)MathF.Round(s.AtlasUv.Y * sheet.Height);
            Assert.Equal(s.Width, (int)MathF.Round(s.AtlasUv.Z * sheet.Width) - x0);
            Assert.Equal(s.Height, (int)MathF.Round(s.AtlasUv.W * sheet.Height) - y0);
            for (var y = y0 - 1; y <= y0 + s.Height; y++)
            {
                for (var x = x0 - 1; x <= x0 + s.Width; x++)
                {
                    // a ring of clear pixels round every picture, so filtering never bleeds
                    var inside = x >= x0 && x < x0 + s.Width && y >= y0 && y < y0 + s.Height;
                    Assert.Equal(inside ? s.Pixels[0] : Color.Transparent, sheet.Pixels[(y * sheet.Width) + x]);
                    Assert.Equal(0, owner[(y * sheet.Width) + x]);
                    owner[(y * sheet.Width) + x] = inside ? i + 1 : 0;
                }
            }
        }

        var white = atlas.WhiteUv;
        Assert.Equal(Color.White, sheet.Pixels[((int)(white.Y * sheet.Height) * sheet.Width) + (int)(white.X * sheet.Width)]);
        Assert.Throws<ArgumentException>(() => SpriteAtlas.Pack("narrow", new[] { Sprite.Solid("wide", 70, 4, Color.Red) }, width: 64));
    }

    [Fact]
    public void AnAtlasSpriteAndAPlainQuadDrawAsTheyWouldAlone()
    {
        // left half red, right half blue: a flipped or shifted region shows at once
        var pixels = new Color[16 * 16];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = i % 16 < 8 ? Color.Red : Color.Blue;
        }

        var packed = new Sprite("packed", 16, 16, (Color[])pixels.Clone());
        SpriteAtlas.Pack("sheet", new[] { Sprite.Solid("other", 32, 32, Color.Lime), packed });
        var loose = new Sprite("loose", 16, 16, pixels);
        using var host = new HeadlessHost(width: 300, height: 300);
        Camera? camera = null;
        host.Runtime.Scenes.Register("Atlas", _ =>
        {
            camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 3f;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = Color.Black;
            Quad("Packed", new Vector3(-1.6f, 1f, 0f), packed, Color.White);
            Quad("Plain", new Vector3(1.6f, 1f, 0f), null, Color.Yellow);
            Quad("Loose", new Vector3(-1.6f, -1.4f, 0f), loose, Color.White);
        });
        host.Runtime.Scenes.LoadSceneNow("Atlas");
        host.EnableDrawing();
        host.Step();
        var shot = host.Screenshot();
        host.SaveScreenshot("sprite-atlas.png");

        Color At(float x, float y)
        {
            var p = camera!.WorldToScreenPoint(new Vector3(x, y, 0f));
            return shot.GetPixel((int)p.X, (int)p.Y);
        }

        foreach (var y in new[] { 1f, -1.4f })
        {
            Assert.Equal(Color.Red, At(-2.1f, y));
            Assert.Equal(Color.Blue, At(-1.1f, y));
        }

        Assert.Equal(Color.Yellow, At(1.6f, 1f));
    }

    [Fact]
    public void ASoftAtlasSpriteKeepsClearCornersWhenAPictureUploadsWhileItWaitsToBeDrawn()
    {
        // a round soft puff: clear beyond the circle, so its quad's corners must show the background
        const int size = 32;
        var round = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = new Vector2(x + 0.5f - (size / 2f), y + 0.5f - (size / 2f)).Length() / (size / 2f);
                round[(y * size) + x] = new Color(255, 255, 255, (int)(255f * MathHelper.Clamp(1f - d, 0f, 1f)));
            }
        }

        var puff = new Sprite("puff", size, size, round);
        SpriteAtlas.Pack("sheet", new[] { puff });

        // a solid picture never drawn before: its first upload happens while the puff is still batched
        var panel = Sprite.Solid("panel", 8, 8, Color.White);
        using var host = new HeadlessHost(width: 300, height: 300);
        Camera? camera = null;
        host.Runtime.Scenes.Register("Upload", _ =>
        {
            camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 3f;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = Color.Black;
            Quad("Lead", new Vector3(2f, -2f, 3f), puff, Color.White).Size = new Vector2(1f, 1f);

            // a see-through mesh between them ends the atlas run without another texture in between
            var glass = new GameObject("Glass").AddComponent<MeshRenderer>();
            glass.Mesh = MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f), Color.White);
            glass.Material = new Material(new Color(0, 0, 255, 128)) { Transparent = true, Unlit = true };
            glass.Transform.Position = new Vector3(2f, 0f, 2f);

            Quad("Puff", new Vector3(-1f, 0f, 1f), puff, Color.White).Size = new Vector2(3f, 3f);
            Quad("Panel", new Vector3(2f, 2f, 0f), panel, Color.Yellow).Size = new Vector2(1f, 1f);
        });
        host.Runtime.Scenes.LoadSceneNow("Upload");
        host.EnableDrawing();
        host.Step();
        var shot = host.Screenshot();
        host.SaveScreenshot("sprite-atlas-upload.png");

        Color At(float x, float y)
        {
            var p = camera!.WorldToScreenPoint(new Vector3(x, y, 0f));
            return shot.GetPixel((int)p.X, (int)p.Y);
        }

        foreach (var (dx, dy) in new[] { (-1.35f, -1.35f), (-1.35f, 1.35f), (1.35f, 1.35f), (1.35f, -1.35f) })
        {
            Assert.Equal(Color.Black, At(-1f + dx, dy));
        }

        Assert.True(At(-1f, 0f).R > 200, "the puff's middle shows white");
        Assert.Equal(Color.Yellow, At(2f, 2f));
    }

    private static Billboard Quad(string name, Vector3 at, Sprite? sprite, Color color)
    {
        var b = new GameObject(name).AddComponent<Billboard>();
        b.Transform.Position = at;
        b.Size = new Vector2(2f, 2f);
        b.Sprite = sprite;
        b.Color = color;
        return b;
    }
}
