using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.Map;

public sealed class PickupScreenshotTests
{
    private readonly ITestOutputHelper output;

    public PickupScreenshotTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AWreckIsDrawnWithCoinsOrbsAnItemAKeyAnOilCanAndAMine()
    {
        using var rig = new PickupRig(seed: 7);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 8.5f;
        camera.Transform.Position = new Vector3(0f, 15f, -15f);
        camera.Transform.LookAt(Vector3.Zero);
        new GameObject("Light").AddComponent<DirectionalLight>();
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = MeshBuilder.Plane(new Vector2(80f, 80f), new Color(150, 170, 120));

        var car = rig.Cars.Car(Vector3.Zero, 90f);
        rig.Drops.createDieObject(car.Transform, Vector3.Zero, car.boxCollider, car, -1);
        car.GameObject.SetActive(false);
        for (var i = 0; i < 4; i++)
        {
            rig.Drops.createCoin(Vector3.Zero);
        }

        rig.Drops.createEXPs(6, Vector3.Zero);
        rig.Drops.createItem(Vector3.Zero, ItemType.TYPE_HEMER);
        rig.Drops.createKey(Vector3.Zero, true);
        rig.Heal.createOil(Vector3.Zero);
        rig.Effects.createMine(30, new Vector3(-3f, 0f, -3.5f));
        rig.Cars.Host.RunFor(1.7f);

        rig.Cars.Host.EnableDrawing();
        rig.Cars.Host.Step();
        var shot = rig.Cars.Host.Screenshot();
        var path = shot.SavePng("pickups-around-wreck.png");
        output.WriteLine(path);

        // the coins' gold and the can's red stand out from the grass
        Assert.True(Count(shot, c => c.R > 230 && c.G > 170 && c.B < 90) > 400, "no gold coins");
        Assert.True(Count(shot, c => c.R > 180 && c.G < 60 && c.B < 60) > 300, "no red oil can");
        Assert.True(Count(shot, c => c.R < 150 && c.G > 200 && c.B > 220) > 60, "no glowing orbs");
        Assert.Equal(12, rig.ShownDrops.Count());
    }

    private static int Count(Snapshot shot, System.Func<Color, bool> match)
    {
        var n = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (match(shot.GetPixel(x, y)))
                {
                    n++;
                }
            }
        }

        return n;
    }
}
