using System;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.Stage;

namespace RamArena.Game.Map;

/// <summary>
/// The pictures drawn in the world (effects, pickups and the bars over cars) on one atlas, so the blended quads of a
/// busy stage go out in a few draws instead of one per change of picture.
/// </summary>
public static class WorldSprites
{
    public const string ATLAS_KEY = "Effects/Atlas";

    /// <summary>The keys of every picture on the atlas.</summary>
    public static readonly string[] Keys =
    {
        EffectSprites.Glow, EffectSprites.Ring, EffectSprites.Puff, EffectSprites.Scorch, EffectSprites.PlayerMark,
        EffectSprites.Burst, EffectSprites.Plus, EffectSprites.Star, EffectSprites.Bolt,
        PickupSprites.Coin, PickupSprites.Orb, PickupSprites.Shadow, PickupSprites.Glow, PickupSprites.Ring,
        ShotSprites.Bullet, ShotSprites.Stone, ShotSprites.Thorn, ShotSprites.FireStone, ShotSprites.Puddle,
        HudSprites.BarBack, HudSprites.BarFill,
    };

    /// <summary>Registers every world picture under its key; the pictures are drawn and packed on the first load of any.</summary>
    public static void Register(ResourceRegistry resources)
    {
        var packed = new Lazy<Dictionary<string, Sprite>>(pack);
        foreach (var key in Keys)
        {
            resources.RegisterAsset(key, () => packed.Value[key]);
        }
    }

    private static Dictionary<string, Sprite> pack()
    {
        var sprites = new List<Sprite>(all());
        SpriteAtlas.Pack(ATLAS_KEY, sprites);
        var byKey = new Dictionary<string, Sprite>();
        foreach (var sprite in sprites)
        {
            byKey[sprite.Name] = sprite;
        }

        return byKey;
    }

    private static IEnumerable<Sprite> all()
    {
        foreach (var sprite in EffectSprites.Draw())
        {
            yield return sprite;
        }

        foreach (var sprite in PickupSprites.Draw())
        {
            yield return sprite;
        }

        foreach (var sprite in ShotSprites.Draw())
        {
            yield return sprite;
        }

        foreach (var sprite in HudSprites.DrawBars())
        {
            yield return sprite;
        }
    }
}
