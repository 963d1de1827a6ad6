using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Garage;
using RamArena.Game.Store;
using RamArena.Game.Tests.Screens;
using Xunit;

namespace RamArena.Game.Tests.Store;

public class ModelPictureTests
{
    private static float Coverage(Sprite sprite) => sprite.Pixels.Count(p => p.A > 0) / (float)sprite.Pixels.Length;

    // every painted pixel beside an empty one belongs to the outline
    private static bool RingedInBlack(Sprite sprite)
    {
        for (var y = 1; y < sprite.Height - 1; y++)
        {
            for (var x = 1; x < sprite.Width - 1; x++)
            {
                var p = sprite.Pixels[(y * sprite.Width) + x];
                var edge = sprite.Pixels[(y * sprite.Width) + x - 1].A == 0 || sprite.Pixels[(y * sprite.Width) + x + 1].A == 0
                    || sprite.Pixels[((y - 1) * sprite.Width) + x].A == 0 || sprite.Pixels[((y + 1) * sprite.Width) + x].A == 0;
                if (p.A > 0 && edge && p.R + p.G + p.B > 60)
                {
                    return false;
                }
            }
        }

        return true;
    }

    [Fact]
    public void AModelIsDrawnInItsOwnColoursLitFromAboveFittedInsideAndRingedInBlack()
    {
        var mesh = MeshBuilder.Box(new Vector3(1f, 1f, 1f), Color.Red);
        var picture = ModelPicture.Draw("box", mesh, 64, 35f, -26f, Color.Black);
        Assert.Equal((64, 64), (picture.Width, picture.Height));
        var middle = picture.Pixels[(32 * 64) + 32];
        Assert.True(middle.A == 255 && middle.R > 120 && middle.G < 40 && middle.B < 40, middle.ToString());
        Assert.Equal(0, picture.Pixels[0].A);
        Assert.Equal(0, picture.Pixels[^1].A);
        Assert.True(RingedInBlack(picture));

        // the top face, turned to the light, is brighter than a side
        var top = picture.Pixels[(12 * 64) + 32];
        var side = picture.Pixels[(44 * 64) + 20];
        Assert.True(top.R > side.R, top + " vs " + side);
    }

    [Fact]
    public void TheThreeLegendaryCarsAreThreeDifferentPicturesOfTheirModels()
    {
        using var rig = new ScreenRig();
        ModelRegistry.Register(Resources.Registry);
        var pictures = Enumerable.Range(0, 3).Select(StorePictures.car).ToArray();
        foreach (var picture in pictures)
        {
            Assert.Equal(StorePictures.CAR_SIZE, picture.Width);
            Assert.InRange(Coverage(picture), 0.15f, 0.85f);
            Assert.True(RingedInBlack(picture), picture.Name);
        }

        Assert.Equal(3, pictures.Select(p => p.Name).Distinct().Count());
        Assert.False(pictures[0].Pixels.SequenceEqual(pictures[1].Pixels));
        Assert.Same(pictures[2], StorePictures.car(2));
    }
}
