using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.Map;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class EffectScreenshotTests
{
    private static readonly Color Ground = new(120, 150, 110);

    [Fact]
    public void CrashBigCrashAndCarExplosionLightUpTheGround()
    {
        using var host = new HeadlessHost(seed: 3, width: 720, height: 1280) { DrawOnlyWhenLooked = true };
        EffectRegistry.Register(host.Runtime.Resources);
        host.Runtime.Scenes.Register("Effects", _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 7f;
            camera.Transform.Position = new Vector3(0f, 20f, -20f);
            camera.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
            camera.BackgroundColor = Ground;
            new GameObject("Light").AddComponent<DirectionalLight>();
            var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
            ground.Mesh = MeshBuilder.Plane(new Vector2(60f, 60f), Ground);
        });
        host.Runtime.Scenes.LoadSceneNow("Effects");
        var manager = ParticleManager.Instance!;
        manager.initManager();
        manager.initGameSceneParticles();
        host.EnableDrawing();
        host.Step();
        var before = host.Screenshot();

        manager.playCrashParticle(new Vector3(0f, 0.5f, 6f), false);
        manager.playCrashParticle(new Vector3(0f, 0.5f, 0f), true);
        manager.playCarDieBoom(new Vector3(0f, 0.5f, -6f));
        host.RunFor(0.1f);
        var shot = host.Screenshot();
        shot.SavePng("effects-crash-bigcrash-explosion.png");

        // each effect paints hot (bright, warm) pixels around its own spot on the screen
        var cam = Camera.Main!;
        foreach (var z in new[] { 6f, 0f, -6f })
        {
            var centre = cam.WorldToScreenPoint(new Vector3(0f, 0.5f, z));
            var hot = Hot(shot, (int)centre.X, shot.Height - (int)centre.Y, 120);
            var was = Hot(before, (int)centre.X, before.Height - (int)centre.Y, 120);
            Assert.True(hot > 300 && was == 0, "no effect at z " + z + ": " + hot + " hot pixels");
        }

        // and the smoke that follows
        host.RunFor(0.25f);
        host.Screenshot().SavePng("effects-crash-bigcrash-explosion-later.png");
    }

    private static int Hot(Snapshot shot, int cx, int cy, int radius)
    {
        var count = 0;
        for (var y = System.Math.Max(0, cy - radius); y < System.Math.Min(shot.Height, cy + radius); y++)
        {
            for (var x = System.Math.Max(0, cx - radius); x < System.Math.Min(shot.Width, cx + radius); x++)
            {
                var c = shot.GetPixel(x, y);
                if (c.R > 220 && c.G > 120 && c.B < c.R - 40)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
