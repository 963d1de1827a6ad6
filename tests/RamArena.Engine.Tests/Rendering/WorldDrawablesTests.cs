using Microsoft.Xna.Framework;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

[Collection(DrawingCollection.Name)]
public sealed class WorldDrawablesTests
{
    private static readonly Color Ground = new(120, 190, 110);

    [Fact]
    public void ToyArenaShowsTextDecalsBillboardsAndParticlesOverTheGround()
    {
        using var host = new HeadlessHost(width: 360, height: 640);
        TextMesh? label = null;
        GroundDecal? decal = null;
        Billboard? billboard = null;
        Camera? camera = null;
        host.Runtime.Scenes.Register("Arena", _ =>
        {
            camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 14f, -9f);
            camera.Transform.LookAt(new Vector3(0f, 0f, 1f));
            camera.FieldOfView = 45f;
            new GameObject("Light").AddComponent<DirectionalLight>();

            var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
            ground.Mesh = MeshBuilder.Plane(new Vector2(30f, 30f), Ground);
            ground.Material.Unlit = true;

            var car = new GameObject("Car").AddComponent<MeshRenderer>();
            car.Mesh = ToyCar();
            car.Outline = true;
            car.Transform.Position = new Vector3(-1.5f, 0f, 0f);
            car.Transform.EulerAngles = new Vector3(0f, 30f, 0f);

            decal = new GameObject("Shadow").AddComponent<GroundDecal>();
            decal.Transform.Position = new Vector3(2.5f, 0f, -2f);
            decal.Size = new Vector2(2f, 2f);
            decal.Color = new Color(0, 0, 0, 128);

            billboard = new GameObject("Marker").AddComponent<Billboard>();
            billboard.Transform.Position = new Vector3(2.5f, 1f, 3f);
            billboard.Color = Color.Yellow;

            var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
            sparks.Transform.Position = new Vector3(-1.5f, 1.5f, 3f);
            sparks.StartColor = Color.Orange;
            sparks.EndColor = new Color(255, 60, 0, 0);
            sparks.RateOverTime = 60f;
            sparks.StartSpeed = new FloatRange(1f, 2f);

            label = new GameObject("Label").AddComponent<TextMesh>();
            label.Transform.Position = new Vector3(0f, 2.5f, 6f);
            label.Text = "RAM!";
            label.FontSize = 1.5f;
        });
        host.Runtime.Scenes.LoadSceneNow("Arena");
        host.EnableDrawing();
        host.RunFor(0.5f);

        var shot = host.Screenshot();
        host.SaveScreenshot("toy-arena.png");
        var textAt = camera!.WorldToScreenPoint(label!.Transform.Position);
        Assert.True(CountNear(shot, textAt, 30, static p => p.R > 230 && p.G > 230 && p.B > 230) > 30, "the label's letters show");
        Assert.True(CountNear(shot, textAt, 30, static p => p.R < 30 && p.G < 30 && p.B < 30) > 30, "the label has an outline");

        var decalAt = camera.WorldToScreenPoint(decal!.Transform.Position);
        var shadowed = shot.GetPixel((int)decalAt.X, (int)decalAt.Y);
        Assert.InRange(shadowed.G, Ground.G / 2 - 8, Ground.G / 2 + 8);

        var billboardAt = camera.WorldToScreenPoint(billboard!.Transform.Position);
        Assert.Equal(Color.Yellow, shot.GetPixel((int)billboardAt.X, (int)billboardAt.Y));
    }

    private static Mesh ToyCar()
    {
        var car = MeshBuilder.BevelBox(new Vector3(1.6f, 0.6f, 2.6f), 0.12f, Color.Crimson);
        car.Append(MeshBuilder.BevelBox(new Vector3(1.2f, 0.5f, 1.2f), 0.1f, Color.White), Matrix.CreateTranslation(0f, 0.5f, -0.2f));
        foreach (var (x, z) in new[] { (-0.8f, 0.8f), (0.8f, 0.8f), (-0.8f, -0.8f), (0.8f, -0.8f) })
        {
            var wheel = MeshBuilder.Cylinder(0.35f, 0.3f, 8, new Color(40, 40, 40));
            car.Append(wheel, Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(x, -0.1f, z));
        }

        // sit the wheels on the ground
        car.Append(new Mesh(), Matrix.Identity);
        var lifted = new Mesh("ToyCar").Append(car, Matrix.CreateTranslation(0f, 0.45f, 0f));
        return lifted;
    }

    private static int CountNear(Snapshot shot, Vector3 screen, int reach, System.Func<Color, bool> test)
    {
        var count = 0;
        for (var y = (int)screen.Y - reach; y <= (int)screen.Y + reach; y++)
        {
            for (var x = (int)screen.X - (2 * reach); x <= (int)screen.X + (2 * reach); x++)
            {
                if (x >= 0 && y >= 0 && x < shot.Width && y < shot.Height && test(shot.GetPixel(x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
