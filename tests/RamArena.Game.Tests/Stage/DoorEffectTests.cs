using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class DoorEffectTests
{
    [Fact]
    public void TheDoorOpensWithABurstAtTheGateAndTheLaneKeepsGlowing()
    {
        using var game = new GameHost(seed: 5);
        var host = game.Host;
        host.EnableDrawing();
        var draw = host.Draw;
        host.Draw = null;
        Snapshot Snap(string name)
        {
            host.Draw = draw;
            host.Step();
            var shot = host.Screenshot();
            shot.SavePng("door/" + name + ".png");
            host.Draw = null;
            return shot;
        }

        game.RunUntilScene(SceneNames.CarSetting);
        var stage = game.StartRun();
        host.Step(2);
        var effect = stage.claerParticle!;

        // the car waits beside the lane short of the door line, so the camera has the gate in view
        stage.playerObject!.Transform.Position = new Vector3(-3f, 0f, 25f);
        host.RunFor(4.5f);
        var closed = Snap("0-door-closed");
        Assert.False(effect.ActiveInHierarchy);
        for (var i = 0; i < stage.goalCount; i++)
        {
            stage.UpdateKillCount();
        }

        host.RunUntil(() => stage.doorOpenState, 3f, "the door opening");
        host.RunFor(0.15f);
        var burst = Snap("1-door-opening");
        var parts = effect.GetComponent<EffectObject>()!.systems.ToList();
        Assert.All(parts, p => Assert.True(p.ParticleCount > 0, p.GameObject.Name + " shows nothing"));
        host.RunFor(0.5f);
        var confetti = Snap("2-door-opening-confetti");

        // the confetti is gone a few seconds on, the motes keep rising while the door stays open
        host.RunFor(4f);
        var open = Snap("3-door-open-later");
        Assert.Equal(new[] { "Motes" }, parts.Where(p => p.ParticleCount > 0).Select(p => p.GameObject.Name));
        var none = Confetti(closed);
        Assert.True(Confetti(burst) > none + 1000 && Confetti(confetti) > none + 500, "confetti: " + none + " before, " + Confetti(burst) + " then " + Confetti(confetti) + " pixels");
        Assert.True(Confetti(open) < none + 50, "confetti still lying about: " + Confetti(open) + " pixels");
        Assert.True(Motes(open) > Motes(closed) + 1000, "motes: " + Motes(closed) + " before, " + Motes(open) + " with the door open");
    }

    // the pink confetti
    private static int Confetti(Snapshot shot) => Count(shot, c => c.R > 220 && c.G < 150 && c.B > 130);

    // the motes' pale green: greener than the walls' white
    private static int Motes(Snapshot shot) => Count(shot, c => c.G > 225 && c.G - c.R > 15 && c.G - c.B > 15 && c.R > 150 && c.B > 140);

    private static int Count(Snapshot shot, System.Func<Color, bool> wanted)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (wanted(shot.GetPixel(x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
