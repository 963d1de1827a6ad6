using System;
using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;

namespace RamArena.Engine.Tests.Tweening;

/// <summary>A headless host with one object to tween.</summary>
public sealed class TweenFixture : IDisposable
{
    public TweenFixture()
    {
        Host = new HeadlessHost();
        Subject = new GameObject("x");
    }

    public HeadlessHost Host { get; }

    public GameObject Subject { get; }

    public Transform Transform => Subject.Transform;

    public float X => Transform.Position.X;

    public void Step(int frames) => Host.Step(frames);

    /// <summary>Frames that fit in the given seconds at the host's frame time.</summary>
    public int Frames(float seconds) => (int)MathF.Round(seconds / Host.FrameTime);

    public static Vector3 AtX(float x) => new(x, 0f, 0f);

    public void Dispose() => Host.Dispose();
}
