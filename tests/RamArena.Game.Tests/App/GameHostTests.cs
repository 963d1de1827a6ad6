using System;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class GameHostTests
{
    private sealed class Broken : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken in the garage");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABehaviourThatThrowsInUpdateFailsTheTestUnlessErrorsAreExpected(bool expectErrors)
    {
        using var game = new GameHost(expectErrors: expectErrors);
        game.RunUntilScene(SceneNames.CarSetting);
        new GameObject("broken").AddComponent<Broken>();

        if (expectErrors)
        {
            game.Host.Step(2);
            Assert.Equal(2, game.Host.Errors.Count);
        }
        else
        {
            var error = Assert.Throws<LoggedErrorException>(() => game.Host.Step(2));
            Assert.Contains("Broken failed: System.InvalidOperationException: broken in the garage", error.Message, StringComparison.Ordinal);
        }

        Assert.Equal(SceneNames.CarSetting, game.ActiveScene);
    }
}
