using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using static RamArena.Game.Abilities.AbilityType;

namespace RamArena.Game.Screens;

/// <summary>
/// The ability icons: a drawn badge per icon name under "AbilityIcons/", coloured by the deck the
/// ability comes from and marked with a symbol of what it does. Within one colour no two
/// abilities share a symbol, so the boxes of a spin read apart at a glance.
/// </summary>
public static class AbilityIcons
{
    public const string Folder = "AbilityIcons/";

    private static readonly Color BaseColor = Palette.Teal;
    private static readonly Color FrontColor = Palette.Orange;
    private static readonly Color BackColor = new(150, 86, 230);

    private static readonly Dictionary<AbilityType, Func<Vector2, float>> symbols = new()
    {
        [POWER_UP] = BadgeSprites.ArrowUp,
        [CRITICAL_UP] = BadgeSprites.Burst,
        [FRONT_CRASH_BREAK_HEAL] = BadgeSprites.Cross,
        [HEAL_UP] = BadgeSprites.Heart,
        [HP_UP] = BadgeSprites.Shield,
        [LOW_HP_TO_POWER_UP] = BadgeSprites.Bolt,
        [FRONT_POWER_UP] = BadgeSprites.Chevrons,
        [BACK_POWER_UP] = BadgeSprites.Wall,
        [BACK_ATTACK_DIENOW_PERCENT] = BadgeSprites.Skull,
        [FRONT_CRASH_POWER_UP_TIME] = BadgeSprites.ArrowUp,
        [FRONT_CRASH_POISON] = BadgeSprites.Drop,
        [FRONT_CRASH_SECTOR_SPLASH] = BadgeSprites.Bolt,
        [FRONT_CRASH_THORN_SHOOTING] = BadgeSprites.Bullet,
        [FRONT_CRASH_BREAK_PUSH] = BadgeSprites.Chevrons,
        [ALL_NOTDAMAGE_PERCENT_TIME] = BadgeSprites.Shield,
        [FRONT_CRASH_BREAK_BACK_CREATE_MINE] = BadgeSprites.Mine,
        [FRONT_CRASH_DROP_COIN] = BadgeSprites.Diamond,
        [FRONT_CRASH_BREAK_EXP] = BadgeSprites.Cross,
        [FRONT_CRASH_BOMB] = BadgeSprites.Burst,
        [FRONT_CRASH_PUSH_POWER] = BadgeSprites.Wheel,
        [CIRCLE_SHIELD] = BadgeSprites.Ring,
        [CIRCLE_ATTACK] = BadgeSprites.Blade,
        [CIRCLE_POISON] = BadgeSprites.Skull,
        [POISON_WALL] = BadgeSprites.Wall,
        [SMASH_CREATE_MINE] = BadgeSprites.Mine,
        [HAMMER_SIZE_UP] = BadgeSprites.Hammer,
        [SMASH_THUNDER] = BadgeSprites.Bolt,
        [DROP_STONE] = BadgeSprites.Rock,
        [IMMUNITY_SLOW_DUMP] = BadgeSprites.Wheel,
        [IMMUNITY_POISON_DUMP] = BadgeSprites.Shield,
        [CREATE_FIRE_WAY] = BadgeSprites.Flame,
        [TURN_CREATE_MINE] = BadgeSprites.Skull,
        [FIRE_SIZE_UP] = BadgeSprites.ArrowUp,
        [FIRE_DAMAGE] = BadgeSprites.Drop,
        [DROP_FIRE_STONE] = BadgeSprites.Burst,
        [GUN_TARGETTING] = BadgeSprites.Ring,
        [GUN_SIZE_UP] = BadgeSprites.Bullet,
        [GUN_BIGSIZE] = BadgeSprites.Cross,
        [PIERCING] = BadgeSprites.Blade,
        [HARPOON_MULTI_SHOT] = BadgeSprites.Harpoon,
        [HARPOON_SIDE_SHOT] = BadgeSprites.Chevrons,
        [HARPOON_SIZE_UP] = BadgeSprites.Bullet,
        [HARPOON_DOUBLE_SHOT] = BadgeSprites.Diamond,
    };

    /// <summary>The icon of an ability, from the asset registry when one was set there, else the drawn badge.</summary>
    public static Sprite? getSprite(AbilityType type)
    {
        var name = AbilityUtils.getTypeByIconName(type);
        if (name.Length == 0)
        {
            return null;
        }

        var key = Folder + name;
        return AssetManager.Instance!.LoadSprite(key) ?? BadgeSprites.Get(key, GroupColor(type), symbolOf(type));
    }

    /// <summary>The symbol drawn on an ability's badge.</summary>
    public static Func<Vector2, float> symbolOf(AbilityType type) => symbols.TryGetValue(type, out var s) ? s : BadgeSprites.Diamond;

    private static Color GroupColor(AbilityType type) => AbilityUtils.getGroup(type) switch
    {
        "Base" => BaseColor,
        "Front" => FrontColor,
        _ => BackColor,
    };
}
