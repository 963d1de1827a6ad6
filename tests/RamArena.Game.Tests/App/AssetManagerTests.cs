using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class AssetManagerTests
{
    [Fact]
    public void RegisteredKeysLoadAndOthersGiveNone()
    {
        using var host = new HeadlessHost();
        var made = 0;
        host.Runtime.Resources.RegisterAsset("Models/Test", () =>
        {
            made++;
            return MeshBuilder.Box(Vector3.One, Color.Red);
        });
        host.Runtime.Resources.RegisterAsset("Sprites/Test", Sprite.Solid("t", 2, 2, Color.White));
        host.Runtime.Resources.RegisterTemplate("Object/Test", parent => new GameObject("made", parent));
        var assets = AssetManager.Instance!;

        Assert.Same(assets.LoadMesh("Models/Test"), assets.LoadMesh("Models/Test"));
        Assert.Equal(1, made);
        Assert.NotNull(assets.LoadSprite("Sprites/Test"));
        Assert.Equal("made", assets.LoadObject("Object/Test")!.Create().Name);
        Assert.Null(assets.LoadMesh("Models/Missing"));
        Assert.Null(assets.LoadSprite("Models/Test"));
        Assert.Null(assets.LoadObject("Object/Missing"));
    }
}
