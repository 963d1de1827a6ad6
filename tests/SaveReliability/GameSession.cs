using System;
using System.Collections.Generic;
using System.Threading;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Services;
using RamArena.Game;
using RamArena.Game.App;
using RamArena.Game.Garage;

namespace RamArena.SaveReliability;

/// <summary>Plays the game the way a player starts it, on a worker thread with a watchdog.</summary>
internal static class GameSession
{
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Starts the game on the folder and waits for the garage; then runs the step (a save, a
    /// look at the loaded values), and when asked starts a stage and drives for a few seconds.
    /// Errors in the log count as a crash: the engine logs what a scene's code throws.
    /// </summary>
    public static Outcome Play(string dataPath, Action<DataManager>? atGarage = null, bool intoStage = false)
    {
        var outcome = new Outcome();
        var worker = new Thread(() => PlayOn(dataPath, atGarage, intoStage, outcome)) { IsBackground = true };
        worker.Start();
        if (!worker.Join(Watchdog))
        {
            outcome.Hung = true;
            outcome.Detail = "no answer within " + Watchdog.TotalSeconds + " s";
        }

        return outcome;
    }

    private static void PlayOn(string dataPath, Action<DataManager>? atGarage, bool intoStage, Outcome outcome)
    {
        var errors = new List<string>();
        try
        {
            using var host = new HeadlessHost(dataPath: dataPath);
            host.Runtime.Log.Written += (level, line) =>
            {
                if (level == LogLevel.Error)
                {
                    errors.Add(line);
                }
            };
            host.Start(new RamArenaSetup());
            host.RunUntil(() => host.Runtime.Scenes.Active.Name == SceneNames.CarSetting, 15f, "the garage");
            atGarage?.Invoke(DataManager.Instance!);
            if (intoStage)
            {
                GameObject.FindObjectOfType<CarSettingScene>()!.onStart();
                host.RunUntil(() => host.Runtime.Scenes.Active.Name == SceneNames.Game, 15f, "the stage");
                host.RunFor(1.5f);
                host.Key(Keys.Left, true);
                host.RunFor(2f);
                host.Key(Keys.Left, false);
                host.RunFor(1f);
            }
        }
        catch (TimeoutException e)
        {
            outcome.Hung = true;
            outcome.Detail = e.Message;
        }
        catch (Exception e)
        {
            outcome.Crashed = true;
            outcome.Detail = e.GetType().Name + ": " + e.Message;
        }

        if (errors.Count > 0 && !outcome.Crashed)
        {
            outcome.Crashed = true;
            outcome.Detail = errors[0].Split('\n')[0];
        }
    }
}
