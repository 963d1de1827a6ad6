using System;
using System.Collections.Generic;
using System.IO;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Stage;

namespace RamArena.Game.Tests.Stage;

/// <summary>A bare headless stage: the interface sprites, a camera looking down at 45 degrees, and a touch reader run every frame.</summary>
internal sealed class HudStage : IDisposable
{
    public HudStage(int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(width: width, height: height);
        UiSprites.Register(Host.Runtime.Resources);
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = CameraSetting.FollowOffset;
        cameraObject.Transform.Rotation = Rotations.Euler(45f, 0f, 0f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.IsMain = true;
        Camera.Orthographic = true;
        Camera.OrthographicSize = 8f;
        Camera.BackgroundColor = new Color(70, 110, 96);
        Touch = new TouchEvent();
        Touch.setTouchBegan((hits, p) => Events.Add(new Seen(TouchEvent.TOUCH_BEGAN, hits.Length, copy(p))));
        Touch.setTouchMoved((hits, p) => Events.Add(new Seen(TouchEvent.TOUCH_MOVED, hits.Length, copy(p))));
        Touch.setTouchEnded((hits, p) => Events.Add(new Seen(TouchEvent.TOUCH_ENDED, hits.Length, copy(p))));
        new GameObject("Reader").AddComponent<TouchPump>().touch = Touch;
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public TouchEvent Touch { get; }

    public List<Seen> Events { get; } = new();

    public List<int> Phases => Events.ConvertAll(e => e.Phase);

    public void Dispose() => Host.Dispose();

    /// <summary>Loads the game's own text table, in English.</summary>
    public TextDataManager LoadTexts()
    {
        Host.Runtime.Resources.RegisterAsset(TextDataManager.TextsKey, File.ReadAllText(AssetPaths.Get("texts/Texts.csv")));
        var texts = TextDataManager.Instance!;
        texts.Parse();
        texts.changeTextState(TextState.TEXT_ENGLISH);
        return texts;
    }

    internal sealed record Seen(int Phase, int Hits, TouchPosition Position);

    // the touch hands the same position object to every event
    private static TouchPosition copy(TouchPosition p) => new(p.position, p.previousPosition);

    private sealed class TouchPump : Behaviour
    {
        public TouchEvent? touch;

        protected override void Update() => touch?.touchUpdate();
    }
}
