using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.Abilities;
using RamArena.Game.App;

namespace RamArena.Game.Screens;

/// <summary>
/// The ability icons: each ability's icon name under "AbilityIcons/" and a drawn badge for it,
/// coloured by where the ability comes from and marked with a symbol of what it does.
/// </summary>
public static class AbilityIcons
{
    public const string Folder = "AbilityIcons/";

    private static readonly Color BaseColor = Palette.Teal;
    private static readonly Color FrontColor = Palette.Orange;
    private static readonly Color BackColor = new(150, 86, 230);

    // first match wins, so the narrow words come before the broad ones
    private static readonly (string Word, Func<Vector2, float> Symbol)[] Symbols =
    {
        ("DIENOW", BadgeSprites.Skull), ("CRITICAL", BadgeSprites.Burst), ("LOW_HP", BadgeSprites.Heart),
        ("HEAL", BadgeSprites.Cross), ("HP_UP", BadgeSprites.Heart), ("MINE", BadgeSprites.Mine),
        ("POISON", BadgeSprites.Drop), ("FIRE", BadgeSprites.Flame), ("THUNDER", BadgeSprites.Bolt),
        ("STONE", BadgeSprites.Rock), ("SHIELD", BadgeSprites.Shield), ("NOTDAMAGE", BadgeSprites.Shield),
        ("IMMUNITY", BadgeSprites.Shield), ("CIRCLE", BadgeSprites.Ring), ("COIN", BadgeSprites.Ring),
        ("EXP", BadgeSprites.Diamond), ("BOMB", BadgeSprites.Burst), ("SPLASH", BadgeSprites.Burst),
        ("HARPOON", BadgeSprites.Harpoon), ("PIERCING", BadgeSprites.Harpoon), ("GUN", BadgeSprites.Bullet),
        ("SHOOT", BadgeSprites.Bullet), ("HAMMER", BadgeSprites.Hammer), ("PUSH", BadgeSprites.Chevrons),
        ("POWER", BadgeSprites.ArrowUp),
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
        return AssetManager.Instance!.LoadSprite(key) ?? BadgeSprites.Get(key, GroupColor(type), SymbolOf(name));
    }

    private static Color GroupColor(AbilityType type) => AbilityUtils.getGroup(type) switch
    {
        "Base" => BaseColor,
        "Front" => FrontColor,
        _ => BackColor,
    };

    private static Func<Vector2, float> SymbolOf(string iconName)
    {
        foreach (var (word, symbol) in Symbols)
        {
            if (iconName.Contains(word, StringComparison.Ordinal))
            {
                return symbol;
            }
        }

        return BadgeSprites.Diamond;
    }
}
