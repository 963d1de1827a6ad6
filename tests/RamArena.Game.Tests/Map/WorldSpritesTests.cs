using RamArena.Engine;
using RamArena.Game.Map;
using Xunit;

namespace RamArena.Game.Tests.Map;

public class WorldSpritesTests
{
    [Fact]
    public void EveryWorldPictureLoadsUnderItsKeyFromOneAtlas()
    {
        using var resources = new ResourceRegistry();
        EffectSprites.Register(resources);
        PickupSprites.Register(resources);
        SpriteAtlas? atlas = null;
        foreach (var key in WorldSprites.Keys)
        {
            var sprite = resources.Load<Sprite>(key);
            Assert.NotNull(sprite);
            Assert.Equal(key, sprite!.Name);
            atlas ??= sprite.Atlas;
            Assert.NotNull(sprite.Atlas);
            Assert.Same(atlas, sprite.Atlas);
        }
    }
}
