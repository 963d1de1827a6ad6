using System;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Tests.App;

/// <summary>
/// A headless host running the whole game from its first scene. An error the game logs fails
/// the test unless it says it expects errors.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public GameHost(int seed = 1, int width = 720, int height = 1280, bool expectErrors = false)
    {
        Host = new HeadlessHost(seed, width: width, height: height) { ExpectErrors = expectErrors };
        Host.Start(new RamArenaSetup());
    }

    public HeadlessHost Host { get; }

    public string ActiveScene => Host.Runtime.Scenes.Active.Name;

    public float Now => (float)Host.Runtime.Clock.RealtimeAsDouble;

    public void RunUntilScene(string name, float maxSeconds = 10f) =>
        Host.RunUntil(() => ActiveScene == name, maxSeconds, "scene " + name);

    /// <summary>From the garage, starts a run and returns its first stage once the stage scene is up.</summary>
    public GameScene StartRun()
    {
        TapButton("START RUN");
        RunUntilScene(SceneNames.Game);
        return GameObject.FindObjectOfType<GameScene>()!;
    }

    /// <summary>Taps the centre of a widget; within a frame, as a click quicker than one update.</summary>
    public void TapButtonAt(Button button, bool withinFrame = false)
    {
        var centre = button.GameObject.RectTransform!.ScreenRect.Center;
        var canvas = button.GameObject.GetComponentInParent<Canvas>()!;
        var screen = canvas.CanvasToScreen(centre);
        if (withinFrame)
        {
            Host.TapWithinFrame(screen.X, screen.Y);
        }
        else
        {
            Host.Tap(screen.X, screen.Y);
        }
    }

    /// <summary>Taps the centre of the button whose label reads the given text.</summary>
    public void TapButton(string label, bool withinFrame = false)
    {
        foreach (var button in GameObject.FindObjectsOfType<Button>())
        {
            var text = button.GameObject.GetComponentInChildren<Text>();
            if (text?.Value == label)
            {
                TapButtonAt(button, withinFrame);
                return;
            }
        }

        throw new InvalidOperationException("no button labelled " + label + " in " + ActiveScene);
    }

    public void Dispose() => Host.Dispose();
}
