using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Store;
using RamArena.Game.Tests.Screens;
using Xunit;

namespace RamArena.Game.Tests.Store;

public class ModelPictureTests
{
    [Fact]
    public void Probe()
    {
        using var rig = new ScreenRig();
        ModelRegistry.Register(RamArena.Engine.Resources.Registry);
        for (var i = 0; i < 3; i++)
        {
            var mesh = AssetManager.Instance!.LoadMesh(CarUtils.getCarPath((CarType)i, 10, BossType.BOSS_NONE))!;
            var sprite = ModelPicture.Draw("car" + i, mesh, 200, 140f, -28f, Microsoft.Xna.Framework.Color.Black);
            new Snapshot(sprite.Width, sprite.Height, sprite.Pixels).SavePng("probe-car" + i + ".png");
        }
    }
}
