using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.MiniGames;
using RamArena.Game.Tests.App;

namespace RamArena.Game.Tests.MiniGames;

/// <summary>The whole game, started in the garage with every mini-game open, and the ways into and through them.</summary>
internal sealed class MiniGameHost : IDisposable
{
    public MiniGameHost(int seed = 1, bool drawing = false, int? survivorFighters = null)
    {
        Game = new GameHost(seed);
        if (drawing)
        {
            Game.Host.EnableDrawing();
        }

        if (survivorFighters is { } n)
        {
            Game.Host.Runtime.Scenes.Register(SceneNames.MiniGameSurvivor, _ => MiniGameSurvivorBuilder.Build(n));
        }

        Game.RunUntilScene(SceneNames.CarSetting);
        var data = DataManager.Instance!;
        data.addClearBuilidngIndex((int)MiniGameState.MINIGAME_SURVIVOR);
        data.addClearBuilidngIndex((int)MiniGameState.MINIGAME_CHOICE);
        data.saveData();
    }

    public GameHost Game { get; }

    /// <summary>Mounts a new item of the type in the car's front slot of the save, as the garage would.</summary>
    public static void EquipFront(ItemType type)
    {
        var save = DataManager.Instance!;
        var item = new ItemData(type, ItemRank.RANK_UNIQUE);
        save.listInventoryItemDatas.Add(item);
        save.selectFrontItemIndex = item.getObjectIndex();
        save.saveData();
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Press(Microsoft.Xna.Framework.Input.Keys key)
    {
        Game.Host.Key(key, true);
        Game.Host.Step();
        Game.Host.Key(key, false);
        Game.Host.Step();
    }

    /// <summary>Opens the garage's popup and presses the play button of a panel; returns once the scene has run a frame.</summary>
    public void Open(MiniGameState panel, string scene)
    {
        Game.TapButtonAt(Game.GarageMiniGameButton);
        var popup = GameObject.FindObjectOfType<UIMiniGame>()!;
        Game.Host.RunUntil(() => popup.openState, 2f, "the popup open");
        Game.TapButtonAt(popup.listPlayButtons[(int)panel]);
        Game.RunUntilScene(scene);
        Game.Host.Step(2);
    }

    /// <summary>Holds the finger a little below the middle of the screen and drags it towards a point on the ground.</summary>
    public void Steer(Vector3 from, Vector3 to)
    {
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(from);
        var b = camera.WorldToScreenPoint(to);
        var way = new Vector2(b.X - a.X, b.Y - a.Y);
        if (way.LengthSquared() < 1e-4f)
        {
            return;
        }

        way.Normalize();
        var centre = new Vector2(Game.Host.Runtime.Input.ScreenWidth * 0.5f, Game.Host.Runtime.Input.ScreenHeight * 0.35f);
        if (!Game.Host.Runtime.Input.PointerHeld)
        {
            Game.Host.PointerDown(centre.X, centre.Y);
            Game.Host.Step();
        }

        var end = centre + (way * 150f);
        Game.Host.PointerMove(end.X, end.Y);
    }

    /// <summary>Steers the player's car round the race track: always at the road a few points ahead of the nearest.</summary>
    public void DriveRace(Player car, RaceCourse course)
    {
        var track = course.track!;
        var here = new Vector2(car.Transform.Position.X, car.Transform.Position.Z);
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < track.Line.Count; i++)
        {
            var d = Vector2.DistanceSquared(here, track.Line[i]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }

        var ahead = track.Line[(nearest + 3) % track.Line.Count];
        Steer(car.Transform.Position, new Vector3(ahead.X, 0f, ahead.Y));
    }

    public void Dispose() => Game.Dispose();
}
