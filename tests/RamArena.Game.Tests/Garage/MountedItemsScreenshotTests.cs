using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Weapons;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public sealed class MountedItemsScreenshotTests
{
    // a few of the class mounts, placed the way the car model places them: position, Euler angles, ten times the factor
    private static readonly (ItemType type, Vector3 at, Vector3 turn, float scale)[] SmallMounts =
    {
        (ItemType.TYPE_GUN, new Vector3(0.633f, 0.33f, 0f), Vector3.Zero, 20f),
        (ItemType.TYPE_BOOSTER, new Vector3(-0.633f, 0.455f, 0f), Vector3.Zero, 20f),
        (ItemType.TYPE_BLADE, new Vector3(0f, 0.2f, 0.15f), new Vector3(0f, -90f, 0f), 10f),
        (ItemType.TYPE_THORN, new Vector3(0f, 0.2f, -0.15f), new Vector3(0f, 90f, 0f), 10f),
    };

    [Fact]
    public void ItemsOnTheirMountsStickOutOfTheCarOnTheirOwnSide()
    {
        using var host = new HeadlessHost(width: 320, height: 320) { DrawOnlyWhenLooked = true };
        ModelRegistry.Register(host.Runtime.Resources);
        MeshRenderer? thorn = null;
        host.Runtime.Scenes.Register("Mounted", _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 1.1f;
            camera.BackgroundColor = ModelSheet.Background;
            camera.Transform.Position = new Vector3(0f, 10f, 0f);
            camera.Transform.LookAt(Vector3.Zero);
            new GameObject("Light").AddComponent<DirectionalLight>();
            var car = new GameObject("Car").AddComponent<MeshRenderer>();
            car.Outline = true;
            car.LoadMesh(CarUtils.getCarPath(CarType.TYPE_SMALL, 7, BossType.BOSS_NONE));
            foreach (var (type, at, turn, scale) in SmallMounts)
            {
                var item = new GameObject(type.ToString()).AddComponent<MeshRenderer>();
                item.Outline = true;
                item.LoadMesh(ItemUtils.getItemPath(type, ItemRank.RANK_EPIC, false));
                item.Transform.SetParent(car.Transform, false);
                item.Transform.LocalPosition = at;
                item.Transform.LocalEulerAngles = turn;
                item.Transform.LocalScale = new Vector3(scale);
                if (type == ItemType.TYPE_THORN)
                {
                    thorn = item;
                }
            }
        });
        host.Runtime.Scenes.LoadSceneNow("Mounted");
        host.EnableDrawing();
        host.Step();
        host.SaveScreenshot("mounted-items.png");

        // the right-side mount turns the item's +x towards -z: its far end lies outside the body
        var thornTip = thorn!.Transform.TransformPoint(new Vector3(thorn.Mesh!.Bounds.Max.X, 0f, 0f));
        var body = host.Runtime.Resources.Load<Mesh>(CarUtils.getCarPath(CarType.TYPE_SMALL, 7, BossType.BOSS_NONE))!.Bounds;
        Assert.True(thornTip.Z < body.Min.Z, "the right thorns end at z " + thornTip.Z + ", inside the body");
    }
}
