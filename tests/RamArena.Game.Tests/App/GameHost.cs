using System;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Screens;
using RamArena.Game.Stage;

namespace RamArena.Game.Tests.App;

/// <summary>
/// A headless host running the whole game from its first scene. An error the game logs fails
/// the test unless it says it expects errors.
/// </summary>
internal sealed class GameHost : IDisposable
{
    /// <summary>
    /// Starts the game; unless told it is a new player's, the save is one that has been through
    /// every tutorial, so the tutorials stay out of the way of what the test looks at.
    /// </summary>
    public GameHost(int seed = 1, int width = 720, int height = 1280, bool expectErrors = false, bool newPlayer = false, string? dataPath = null, RamArenaSetup? setup = null)
    {
        // a test looks at the pictures it takes: with drawing on, only those frames are drawn
        Host = new HeadlessHost(seed, dataPath: dataPath, width: width, height: height) { ExpectErrors = expectErrors, DrawOnlyWhenLooked = true };
        Host.Start(setup ?? new RamArenaSetup());
        if (!newPlayer)
        {
            // the intro makes the new save in its first frame and leaves for the garage a second later
            Host.Step();
            var data = DataManager.Instance!;
            data.tutorialCount = TutorialsDone;
            data.saveData();
        }
    }

    /// <summary>The tutorial counter once all five tutorials have been shown.</summary>
    public const int TutorialsDone = 6;

    public HeadlessHost Host { get; }

    public string ActiveScene => Host.Runtime.Scenes.Active.Name;

    public float Now => (float)Host.Runtime.Clock.RealtimeAsDouble;

    public void RunUntilScene(string name, float maxSeconds = 10f) =>
        Host.RunUntil(() => ActiveScene == name, maxSeconds, "scene " + name);

    /// <summary>
    /// From the garage, starts a run through the world select and returns its first stage once
    /// the stage scene is up; with a world, the save is first given the worlds before it cleared.
    /// </summary>
    public GameScene StartRun(int world = 0)
    {
        if (world > 0)
        {
            var data = DataManager.Instance!;
            data.selectMaxWorld = world;
            data.clearMaxWorld = System.Math.Max(data.clearMaxWorld, world - 1);

            // a cleared world has its best stage recorded, as its last run wrote it
            while (data.listTopScore.Count < world - 1)
            {
                data.listTopScore.Add(20);
            }
            data.saveData();
        }

        OpenWorldSelect();
        TapButtonAt(WorldSelect.buttonStart!);
        RunUntilScene(SceneNames.Game);
        return GameObject.FindObjectOfType<GameScene>()!;
    }

    /// <summary>The garage's start button, which leads to the world select.</summary>
    public Button GarageStartButton => GameObject.FindObjectOfType<CarSettingScene>()!.uiCarSettingButtonComponent!.startButton!;

    /// <summary>The garage's button that opens the mini-game popup.</summary>
    public Button GarageMiniGameButton => GameObject.FindObjectOfType<CarSettingScene>()!.uiCarSettingButtonComponent!.miniGameButton!;

    public UIWorldSelect WorldSelect => GameObject.FindObjectOfType<UIWorldSelect>(includeInactive: true)!;

    /// <summary>Presses the garage's next button and waits until the world select has slid in and answers.</summary>
    public UIWorldSelect OpenWorldSelect()
    {
        TapButtonAt(GarageStartButton);
        var select = WorldSelect;
        Host.RunUntil(() => select.shown && select.buttonLeft!.Interactable, 3f, "world select open");
        return select;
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
