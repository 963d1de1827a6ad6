using System;
using System.IO;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Tests.Screens;

/// <summary>A bare headless host with the text table, the interface sprites and one canvas for a screen.</summary>
internal sealed class ScreenRig : IDisposable
{
    public ScreenRig(bool drawing = false)
    {
        Host = new HeadlessHost { DrawOnlyWhenLooked = true };
        Host.Runtime.Resources.RegisterAsset(TextDataManager.TextsKey, File.ReadAllText(AssetPaths.Get("texts/Texts.csv")));
        TextDataManager.Instance!.Parse();
        UiSprites.Register(Host.Runtime.Resources);
        if (drawing)
        {
            Host.EnableDrawing();
        }

        Canvas = UiKit.Screen("Screens", 20);
        if (drawing)
        {
            // an arena-green backdrop so the dimmer and the window read as they would over the stage
            var back = UiKit.Screen("Back", 0);
            UiKit.Backdrop(back.Transform, new Microsoft.Xna.Framework.Color(60, 110, 90), new Microsoft.Xna.Framework.Color(30, 60, 50));
        }
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>Taps the middle of a button on the rig's canvas.</summary>
    public void Tap(Button button)
    {
        var centre = button.GameObject.RectTransform!.ScreenRect.Center;
        var screen = Canvas.CanvasToScreen(centre);
        Host.Tap(screen.X, screen.Y);
    }

    public void Shot(string name) => Host.Screenshot().SavePng("screens/" + name + ".png");

    public void Dispose() => Host.Dispose();
}
