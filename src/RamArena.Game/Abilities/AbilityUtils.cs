/*
 * Maps an ability's enum value to its object path, icon path and text keys, and an item type to
 * the abilities it offers. Object paths come from a table indexed by number, while icon paths and
 * text keys are built from the enum member's own name. The lookups answer unknown input with an
 * empty string, the bare folder or an empty list instead of throwing. Both the order and the
 * spelling of AbilityType therefore matter here: reordering shifts objects and groups, renaming
 * changes the keys.
 */
using System.Collections.Generic;
using RamArena.Game.App;

namespace RamArena.Game.Abilities;

/// <summary>Names of the abilities (object, icon and text keys) and the decks they are drawn from.</summary>
public static class AbilityUtils
{
    public const string ObjectFolder = "AbilityObjects/";

    // indexed by the ability's number; the poison wall reuses the crash poison's object
    private static readonly string[] objectPaths =
    {
        "Base/AbilityPowerUp", "Base/AbilityCriticalUp", "Base/AbilityFrontCrashBreakHeal", "Base/AbilityHealUp",
        "Base/AbilityHPUp", "Base/AbilityLowHpToPowerUp", "Base/AbilityFrontPowerUp", "Base/AbilityBackPowerUp",
        "Base/AbilityBackAttackDieNowPercent", "Front/AbilityFrontCrashPowerUpTime", "Front/AbilityFrontCrashPoison",
        "Front/AbilityFrontCrashSectorSplash", "Front/AbilityFrontCrashThornShooting", "Front/AbilityFrontCrashBreakPush",
        "Front/AbilityAllNotDamagePercentTime", "Front/AbilityFrontCrashBreakBackCreateMine", "Front/AbilityFrontCrashDropCoin",
        "Front/AbilityFrontCrashBreakEXP", "Front/AbilityFrontCrashBomb", "Front/AbilityFrontCrashPushPower",
        "Front/AbilityCircleShield", "Front/AbilityCircleAttack", "Front/AbilityCirclePoison", "Front/AbilityFrontCrashPoison",
        "Back/AbilitySmashCreateMine", "Back/AbilityHammerSizeUp", "Back/AbilitySmashThunder", "Back/AbilityDropStone",
        "Back/AbilityImmunitySlowDump", "Back/AbilityImmunityPoisonDump", "Back/AbilityCreateFireWay", "Back/AbilityTurnCreateMine",
        "Back/AbilityFireSizeUp", "Back/AbilityFireDamage", "Back/AbilityDropFireStone", "Back/AbilityGunTargetting",
        "Back/AbilityGunSizeUp", "Back/AbilityGunBigSize", "Back/AbilityPiercing", "Back/AbilityHarpoonMultiShot",
        "Back/AbilityHarpoonSideShot", "Back/AbilityHarpoonSizeUp", "Back/AbilityHarpoonDoubleShot", "ETC/AbilityLegendaryBig",
    };

    /// <summary>
    /// Decks may overlap: PIERCING is in both the harpoon and gun decks, CREATE_FIRE_WAY in both
    /// fire and booster, and FRONT_CRASH_BREAK_PUSH in both tire and blade. Code that merges decks
    /// has to expect duplicates.
    /// </summary>
    private static readonly Dictionary<ItemType, AbilityType[]> itemDecks = new Dictionary<ItemType, AbilityType[]>
    {
        [ItemType.TYPE_TIRE] = new[] { AbilityType.FRONT_CRASH_BREAK_EXP, AbilityType.FRONT_CRASH_BOMB, AbilityType.FRONT_CRASH_BREAK_PUSH, AbilityType.FRONT_CRASH_PUSH_POWER },
        [ItemType.TYPE_HEMER] = new[] { AbilityType.SMASH_CREATE_MINE, AbilityType.HAMMER_SIZE_UP, AbilityType.SMASH_THUNDER, AbilityType.DROP_STONE },
        [ItemType.TYPE_BLADE] = new[] { AbilityType.FRONT_CRASH_BREAK_PUSH, AbilityType.ALL_NOTDAMAGE_PERCENT_TIME, AbilityType.FRONT_CRASH_BREAK_BACK_CREATE_MINE, AbilityType.FRONT_CRASH_DROP_COIN },
        [ItemType.TYPE_THORN] = new[] { AbilityType.FRONT_CRASH_POWER_UP_TIME, AbilityType.FRONT_CRASH_POISON, AbilityType.FRONT_CRASH_SECTOR_SPLASH, AbilityType.FRONT_CRASH_THORN_SHOOTING },
        [ItemType.TYPE_HARPOON] = new[] { AbilityType.HARPOON_MULTI_SHOT, AbilityType.HARPOON_SIDE_SHOT, AbilityType.HARPOON_SIZE_UP, AbilityType.HARPOON_DOUBLE_SHOT, AbilityType.PIERCING },
        [ItemType.TYPE_FIRE] = new[] { AbilityType.FIRE_SIZE_UP, AbilityType.FIRE_DAMAGE, AbilityType.CREATE_FIRE_WAY, AbilityType.DROP_FIRE_STONE },
        [ItemType.TYPE_BOOSTER] = new[] { AbilityType.IMMUNITY_SLOW_DUMP, AbilityType.IMMUNITY_POISON_DUMP, AbilityType.CREATE_FIRE_WAY, AbilityType.TURN_CREATE_MINE },
        [ItemType.TYPE_GUN] = new[] { AbilityType.GUN_TARGETTING, AbilityType.GUN_SIZE_UP, AbilityType.GUN_BIGSIZE, AbilityType.PIERCING },
        [ItemType.TYPE_WALL] = new[] { AbilityType.CIRCLE_SHIELD, AbilityType.CIRCLE_ATTACK, AbilityType.CIRCLE_POISON, AbilityType.POISON_WALL },
    };

    /// <summary>The icon under "AbilityIcons/"; empty for the legendary car's own ability and unknown numbers.</summary>
    public static string getTypeByIconName(AbilityType type)
    {
        if (!isChoosable(type))
        {
            return string.Empty;
        }

        // the two size-up abilities of the shooters share one picture
        var name = type is AbilityType.GUN_SIZE_UP or AbilityType.HARPOON_SIZE_UP ? "SHOOT_SIZEUP" : type.ToString();
        // POWER_UP gives "Base/POWER_UP". Apart from the shared picture, the file name is the enum
        // member's name, so renaming a member also means renaming its icon.
        return getGroup(type) + "/" + name;
    }

    /// <summary>
    /// The shared size-up picture has no counterpart here: GUN_SIZE_UP and HARPOON_SIZE_UP keep
    /// separate text keys.
    /// </summary>
    public static string getTypeByTextTag(AbilityType type) => isChoosable(type) ? "UI_ABILITY_" + type : string.Empty;

    public static string getTypeByTextAccountTag(AbilityType type) => isChoosable(type) ? "UI_ABILITY_ACCOUNT_" + type : string.Empty;

    /// <summary>The template path of an ability's object; the bare folder for unknown numbers.</summary>
    public static string getAbilityObjectName(AbilityType type)
    {
        var i = (int)type;
        // The check is against the table's length and not isChoosable, so LEGENDARY_BIG still
        // finds its object although it has no icon or text. A new ability needs its entry at the
        // matching position, or later ones load the wrong object.
        return i >= 0 && i < objectPaths.Length ? ObjectFolder + objectPaths[i] : ObjectFolder;
    }

    /// <summary>
    /// A cast from int to an enum accepts any number, so the range check in the other overload is
    /// what catches a bad one.
    /// </summary>
    public static string getAbilityObjectName(int type) => getAbilityObjectName((AbilityType)type);

    public static List<AbilityType> getAbilityBaseDeck()
    {
        var deck = new List<AbilityType>();
        // Walks the enum by number with both ends included, so an ability inserted between these
        // two members joins the base deck by itself.
        for (var t = AbilityType.POWER_UP; t <= AbilityType.BACK_ATTACK_DIENOW_PERCENT; t++)
        {
            deck.Add(t);
        }

        return deck;
    }

    /// <summary>
    /// Hands out a new list each time, so a caller can remove drawn abilities without changing the
    /// shared table. An item type without a deck gives an empty list, not null.
    /// </summary>
    public static List<AbilityType> getAbilityDeck(ItemType type) =>
        itemDecks.TryGetValue(type, out var deck) ? new List<AbilityType>(deck) : new List<AbilityType>();

    /// <summary>"Base", "Front" or "Back": the folder of the ability's icon, after the side its deck comes from.</summary>
    public static string getGroup(AbilityType type) => type switch
    {
        <= AbilityType.BACK_ATTACK_DIENOW_PERCENT => "Base",
        <= AbilityType.POISON_WALL => "Front",
        _ => "Back",
    };

    /// <summary>
    /// The upper bound is exclusive, which keeps LEGENDARY_BIG and every number above it out of
    /// icons and texts.
    /// </summary>
    private static bool isChoosable(AbilityType type) => type >= AbilityType.POWER_UP && type < AbilityType.LEGENDARY_BIG;
}
