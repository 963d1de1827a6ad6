using System.Diagnostics;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Store;
using RamArena.Game.Tests.Screens;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Store;

public class StorePictureBenchmark
{
    private readonly ITestOutputHelper output;

    public StorePictureBenchmark(ITestOutputHelper output) => this.output = output;

    /// <summary>The store draws its three car pictures once, on the first garage: how long that takes.</summary>
    [Fact]
    [Trait("Category", "Benchmark")]
    public void DrawingTheThreeLegendaryCarPictures()
    {
        using var rig = new ScreenRig();
        ModelRegistry.Register(Resources.Registry);
        var meshes = Enumerable.Range(0, 3).Select(i => AssetManager.Instance!.LoadMesh(CarUtils.getCarPath((CarType)i, UIStore.CAR_INDEX, BossType.BOSS_NONE))!).ToArray();
        ModelPicture.Draw("warm", meshes[0], StorePictures.CAR_SIZE, 140f, -28f, Color.Black);

        const int rounds = 5;
        var painted = 0;
        var watch = Stopwatch.StartNew();
        for (var r = 0; r < rounds; r++)
        {
            foreach (var mesh in meshes)
            {
                painted += ModelPicture.Draw("car", mesh, StorePictures.CAR_SIZE, 140f, -28f, Color.Black).Pixels.Count(p => p.A > 0);
            }
        }

        watch.Stop();
        var perSet = watch.Elapsed.TotalMilliseconds / rounds;
        output.WriteLine($"three {StorePictures.CAR_SIZE} px car pictures ({meshes.Sum(m => m.TriangleCount)} triangles, {painted / rounds} painted pixels): {perSet:F1} ms a set (goal under 50 ms, one frame hitch at most)");
        Assert.True(painted > 0);
    }
}
