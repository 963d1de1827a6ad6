using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class CoinCollectTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACoinCaughtByTheCarMakesItGlintAndAnOrbDoesNot(bool coin, bool glints)
    {
        using var game = new GameHost(seed: 4);
        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        game.Host.Step(2);
        var player = stage.playerComponent!;
        var drops = DieObjectManager.Instance!;
        var at = stage.playerObject!.Transform.Position + new Vector3(4f, 0f, 0f);
        if (coin)
        {
            drops.createCoin(at);
        }
        else
        {
            drops.createEXPs(1, at);
        }

        game.Host.RunFor(1.2f);
        drops.outDropObjects(player);
        game.Host.RunFor(0.1f);
        Assert.Equal(glints, player.particleCollect!.ParticleCount > 0);
    }
}
