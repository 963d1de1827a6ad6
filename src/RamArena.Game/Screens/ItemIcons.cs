using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>Drawn badges for the item cards and the rank colours of their glow on the result screen.</summary>
public static class ItemIcons
{
    public static readonly Color[] RankColors = { new(120, 200, 255), new(120, 235, 110), new(200, 110, 255), new(255, 190, 40) };

    public static Sprite Get(ItemType type) => BadgeSprites.Get("Screens/Item/" + type, ColorOf(type), SymbolOf(type));

    public static Color RankColor(ItemRank rank) => RankColors[Math.Clamp((int)rank, 0, RankColors.Length - 1)];

    private static Color ColorOf(ItemType type) => type >= ItemType.TYPE_SOUND_POWER ? new Color(150, 86, 230) : Palette.Orange;

    private static Func<Vector2, float> SymbolOf(ItemType type) => type switch
    {
        ItemType.TYPE_TIRE => BadgeSprites.Wheel,
        ItemType.TYPE_HEMER => BadgeSprites.Hammer,
        ItemType.TYPE_BLADE => BadgeSprites.Blade,
        ItemType.TYPE_THORN => BadgeSprites.Burst,
        ItemType.TYPE_HARPOON => BadgeSprites.Harpoon,
        ItemType.TYPE_FIRE => BadgeSprites.Flame,
        ItemType.TYPE_BOOSTER => BadgeSprites.Chevrons,
        ItemType.TYPE_GUN => BadgeSprites.Bullet,
        ItemType.TYPE_WALL => BadgeSprites.Wall,
        ItemType.TYPE_SOUND_POWER => BadgeSprites.ArrowUp,
        ItemType.TYPE_SOUND_SHIELD => BadgeSprites.Shield,
        ItemType.TYPE_SOUND_HP => BadgeSprites.Heart,
        ItemType.TYPE_SOUND_SPEED => BadgeSprites.Chevrons,
        ItemType.TYPE_SOUND_HEAL => BadgeSprites.Cross,
        _ => BadgeSprites.Diamond,
    };
}
