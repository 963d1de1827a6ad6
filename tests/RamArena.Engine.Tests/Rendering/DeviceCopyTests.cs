using System.Collections;
using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine.Hosting;
using RamArena.Engine.Rendering;
using Xunit;

namespace RamArena.Engine.Tests.Rendering;

/// <summary>Who frees what a draw uploads: owners free their copies, shared ones stay until their registry goes.</summary>
[Collection(DrawingCollection.Name)]
public sealed class DeviceCopyTests
{
    [Fact]
    public void ARendererFreesTheBuffersOfTheMeshItOwnsButNotOfASharedOne()
    {
        using var host = new HeadlessHost(width: 64, height: 64);
        var owned = MeshBuilder.Box(Vector3.One, Color.Red);
        var shared = MeshBuilder.Box(Vector3.One, Color.Blue);
        GameObject? owner = null;
        GameObject? sharer = null;
        host.Runtime.Scenes.Register("Meshes", _ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            owner = Box(owned, new Vector3(-0.8f, 0f, 5f), owns: true);
            sharer = Box(shared, new Vector3(0.8f, 0f, 5f), owns: false);
        });
        host.Runtime.Scenes.LoadSceneNow("Meshes");
        host.EnableDrawing();
        host.Step();
        var ownedCopy = owned.DeviceCopy;
        var sharedCopy = shared.DeviceCopy;
        Assert.NotNull(ownedCopy);
        Assert.NotNull(sharedCopy);

        GameObject.Destroy(owner);
        GameObject.Destroy(sharer);
        host.Step();
        Assert.True(ownedCopy!.Vertices.IsDisposed && ownedCopy.Indices.IsDisposed, "the owner's mesh keeps its buffers");
        Assert.False(sharedCopy!.Vertices.IsDisposed);
    }

    [Fact]
    public void ARendererGivenAnotherMeshFreesTheOneItOwned()
    {
        using var host = new HeadlessHost(width: 64, height: 64);
        var first = MeshBuilder.Box(Vector3.One, Color.Red);
        MeshRenderer? renderer = null;
        host.Runtime.Scenes.Register("Swap", _ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            renderer = Box(first, new Vector3(0f, 0f, 5f), owns: true).GetComponent<MeshRenderer>();
        });
        host.Runtime.Scenes.LoadSceneNow("Swap");
        host.EnableDrawing();
        host.Step();
        var copy = first.DeviceCopy;
        Assert.NotNull(copy);

        renderer!.Mesh = MeshBuilder.Box(Vector3.One, Color.Blue);
        Assert.True(copy!.Vertices.IsDisposed);
    }

    [Fact]
    public void EndingAHostFreesItsDrawTargetAndTheTexturesOfItsRegisteredSprites()
    {
        var host = new HeadlessHost(width: 64, height: 64);
        var sprite = Sprite.Solid("Registered", 4, 4, Color.White);
        host.Runtime.Resources.RegisterAsset(sprite.Name, sprite);
        host.EnableDrawing();
        host.Step();
        var graphics = OffscreenGraphics.Shared;
        var texture = graphics.Invoke(() => sprite.GetTexture(graphics.GraphicsDevice));
        var target = host.DrawTarget;
        Assert.NotNull(target);

        host.Dispose();
        Assert.True(texture.IsDisposed, "the registry keeps the sprite's texture after its runtime ended");
        Assert.True(target!.IsDisposed, "the host keeps its draw target after it ended");
    }

    [Fact]
    public void WhatIsFreedOnTheHiddenDeviceLeavesItsMemory()
    {
        var graphics = OffscreenGraphics.Shared;
        graphics.Invoke(() => new Texture2D(graphics.GraphicsDevice, 8, 8).Dispose());

        // the device deletes a freed object one frame late
        graphics.Invoke(() => { });
        Assert.Equal(0, graphics.Invoke(() => WaitingDeletions(graphics.GraphicsDevice)));
    }

    // MonoGame keeps the GL objects of disposed resources in two lists until a frame is presented
    private static int WaitingDeletions(GraphicsDevice device)
    {
        var count = 0;
        foreach (var name in new[] { "_disposeThisFrame", "_disposeNextFrame" })
        {
            var list = typeof(GraphicsDevice).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(device) as ICollection;
            Assert.True(list != null, "MonoGame no longer keeps its deletions in " + name);
            count += list!.Count;
        }

        return count;
    }

    private static GameObject Box(Mesh mesh, Vector3 position, bool owns)
    {
        var box = new GameObject("Box").AddComponent<MeshRenderer>();
        box.Mesh = mesh;
        box.OwnsMesh = owns;
        box.Material.Unlit = true;
        box.Transform.Position = position;
        return box.GameObject;
    }
}
