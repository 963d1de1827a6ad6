using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class TextTableContentTests
{
    // the abilities a run can offer, in the order of their enum; the legendary big car's own ability has no texts
    private static readonly string[] AbilityNames =
    {
        "POWER_UP", "CRITICAL_UP", "FRONT_CRASH_BREAK_HEAL", "HEAL_UP", "HP_UP", "LOW_HP_TO_POWER_UP",
        "FRONT_POWER_UP", "BACK_POWER_UP", "BACK_ATTACK_DIENOW_PERCENT", "FRONT_CRASH_POWER_UP_TIME",
        "FRONT_CRASH_POISON", "FRONT_CRASH_SECTOR_SPLASH", "FRONT_CRASH_THORN_SHOOTING", "FRONT_CRASH_BREAK_PUSH",
        "ALL_NOTDAMAGE_PERCENT_TIME", "FRONT_CRASH_BREAK_BACK_CREATE_MINE", "FRONT_CRASH_DROP_COIN",
        "FRONT_CRASH_BREAK_EXP", "FRONT_CRASH_BOMB", "FRONT_CRASH_PUSH_POWER", "CIRCLE_SHIELD", "CIRCLE_ATTACK",
        "CIRCLE_POISON", "POISON_WALL", "SMASH_CREATE_MINE", "HAMMER_SIZE_UP", "SMASH_THUNDER", "DROP_STONE",
        "IMMUNITY_SLOW_DUMP", "IMMUNITY_POISON_DUMP", "CREATE_FIRE_WAY", "TURN_CREATE_MINE", "FIRE_SIZE_UP",
        "FIRE_DAMAGE", "DROP_FIRE_STONE", "GUN_TARGETTING", "GUN_SIZE_UP", "GUN_BIGSIZE", "PIERCING",
        "HARPOON_MULTI_SHOT", "HARPOON_SIDE_SHOT", "HARPOON_SIZE_UP", "HARPOON_DOUBLE_SHOT",
    };

    private static readonly string[] ItemWords =
    {
        "TIRE", "HAMMER", "BLADE", "THORN", "HARPOON", "FIRE", "BOOSTER", "GUN", "WALL", "SOUND",
    };

    // the interface keys that are not built from a number
    private static readonly string[] InterfaceKeys =
    {
        "ABILITY_SELECT", "CURRENT_ABILITY", "FRONT", "BACK", "BACKBUTTON", "START", "MINIGAME", "UPGRADE",
        "CARLIST", "SELECT", "UNSELECT", "USING", "ITEM_STATUS", "INVENTORY_EMPTY", "MORE_CARD", "MORE_COIN",
        "UPGRADE_SUCCESSED", "RANK_NORMAL", "RANK_UNIQUE", "RANK_EPIC", "RANK_LEGENDARY", "SOUND_POWER",
        "SOUND_SHIELD", "SOUND_HP", "SOUND_SPEED", "SOUND_HEAL", "SOUND_DROP_PERCENT", "CARSELECT_DRAW",
        "LEGENDARY_SMALL", "LEGENDARY_MIDDLE", "LEGENDARY_BIG", "RANDOMBOX_TITLE", "RANDOMBOX_GOTIT", "NEWCAR",
        "NEWITEM", "STORE", "STORE_ACQUIRED", "STORE_LEGENDARY_CAR", "STORE_TITLE_NOADS", "STORE_TITLE_CAR",
        "STORE_TITLE_GOLD", "TITLE_NORMAL_RANDOM", "TITLE_UNIQUE_RANDOM", "MINIGAME_RACE", "MINIGAME_SURVIVOR",
        "MINIGAME_CHOICE", "MINIGAMETITLE_RACE", "MINIGAMETITLE_SURVIVOR", "MINIGAMETITLE_CHOICE",
        "MINIGAME_CHOICE_TEXT", "RESULT", "TROPHIES", "TAPTOEXIT", "REBIRTH", "YES", "NO", "COMPASS_POPUP",
        "WORLDSELECT_TITLE", "WORLDSELECT_LOCKWORLD", "WORLDSELECT_COUNT_FIRST", "WORLDSELECT_COUNT_LAST",
        "WORLDOPEN", "TUTORIAL_TOUCH_START", "TUTORIAL_MOVE_LEFT", "TUTORIAL_MOVE_RIGHT", "TUTORIAL_FRONTCRASH",
        "TUTORIAL_INVENTORY", "TUTORIAL_SELECT_INVENTORY", "TUTORIAL_UPGRADE", "TUTORIAL_ITEM",
        "TUTORIAL_SELECT_ITEM", "TUTORIAL_RETURN", "STEER_HINT",
    };

    // the first words of every key the game looks up; other capitalised literals are event and scene names
    private static readonly string[] KeyStarts = { "TIP_", "WARNING_", "NAME_CAR_", "NAME_ITEM_", "UI_ABILITY_", "UI_TEXT_", "RATE_US" };

    public static TheoryData<string, string> Families => new()
    {
        { "tips", Join(Range("TIP_TITLE_", 1, 5), Range("TIP_TEXT_", 1, 5), new[] { "WARNING_TEXT", "RATE_US" }) },
        { "car names", Join(Range("NAME_CAR_SMALL", 1, 9), Range("NAME_CAR_MIDDLE", 1, 9), Range("NAME_CAR_BIG", 1, 9)) },
        { "item names", Join(ItemWords.Select(word => "NAME_ITEM_" + word)) },
        { "abilities", Join(AbilityKeyNames().SelectMany(name => new[] { "UI_ABILITY_" + name, "UI_ABILITY_ACCOUNT_" + name })) },
        { "interface", Join(InterfaceKeys.Select(key => "UI_TEXT_" + key)) },
        { "world names", Join(Range("UI_TEXT_WORLDSELECT_WORLD", 1, 10)) },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryKeyOfAFamilyHasEnglishAndKorean(string family, string keys)
    {
        var missing = keys.Split(' ').Where(key => !HasBothLanguages(key)).ToList();
        Assert.True(missing.Count == 0, family + " without both texts: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryKeyTheSourceNamesHasEnglishAndKorean()
    {
        // a key-shaped literal, maybe joined with a number, or any literal handed straight to a lookup
        var keyLike = new Regex("\"([A-Z][A-Z0-9_]*)\"(\\s*\\+\\s*(\\d+)\\b)?");
        var lookedUp = new Regex("(?:getText|apply)\\s*\\(\\s*(?:[\\w.!?]+\\s*,\\s*)?\"([^\"\\\\]*)\"(\\s*\\+\\s*(\\d+)\\b)?");
        var seen = new HashSet<string>();
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(TextTableFile.GameSourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            var source = File.ReadAllText(file);
            var uses = keyLike.Matches(source).Where(m => KeyStarts.Any(m.Groups[1].Value.StartsWith)).Concat(lookedUp.Matches(source));
            foreach (var match in uses)
            {
                var text = match.Groups[1].Value;
                seen.Add(text);
                var number = match.Groups[3];
                var joined = source.AsSpan(match.Index + match.Length).TrimStart().StartsWith("+");
                var key = number.Success ? text + number.Value : text;
                var found = joined && !number.Success
                    ? TextTableFile.ByKey.Keys.Any(k => k.StartsWith(text, StringComparison.Ordinal) && HasBothLanguages(k))
                    : HasBothLanguages(key);
                if (!found)
                {
                    problems.Add(Path.GetFileName(file) + ": " + key);
                }
            }
        }

        // the loading screen's keys prove the scan reads the source at all
        Assert.Contains("WARNING_TEXT", seen);
        Assert.Contains("TIP_TITLE_", seen);
        Assert.True(problems.Count == 0, "keys used but not in the table: " + string.Join(", ", problems.Distinct()));
    }

    [Fact]
    public void EveryRowHasAKeyEnglishAndKoreanOnceEach()
    {
        var lines = File.ReadAllLines(TextTableFile.Path).Where(line => line.Length > 0).ToList();
        Assert.Equal(lines.Count, TextTableFile.Rows.Count);
        var repeated = TextTableFile.Rows.GroupBy(row => row[0]).Where(group => group.Count() > 1).Select(group => group.Key);
        Assert.Empty(repeated);
        var short_ = TextTableFile.Rows.Where(row => row.Length < 3 || row[0].Length == 0).Select(row => string.Join(",", row));
        Assert.Empty(short_);
    }

    [Fact]
    public void NoTextKeepsQuotesFromAFieldQuotedWithoutNeed()
    {
        // a field with no comma in it keeps its quotes when read, so they would show on screen
        var quoted = TextTableFile.Rows.SelectMany(row => row).Where(field => field.Contains('"', StringComparison.Ordinal));
        Assert.Empty(quoted);
    }

    private static bool HasBothLanguages(string key) =>
        TextTableFile.ByKey.TryGetValue(key, out var row)
        && row.Length > (int)TextState.TEXT_KOREAN
        && !string.IsNullOrWhiteSpace(row[(int)TextState.TEXT_ENGLISH])
        && !string.IsNullOrWhiteSpace(row[(int)TextState.TEXT_KOREAN]);

    /// <summary>The fixed list, plus the game's own ability enum once it is part of the build.</summary>
    private static IEnumerable<string> AbilityKeyNames()
    {
        var type = typeof(TextDataManager).Assembly.GetTypes().FirstOrDefault(t => t.IsEnum && t.Name == "AbilityType");
        var fromEnum = type == null
            ? Enumerable.Empty<string>()
            : Enum.GetValues(type).Cast<object>().Where(v => Convert.ToInt32(v, CultureInfo.InvariantCulture) < 43).Select(v => v.ToString()!);
        return AbilityNames.Union(fromEnum);
    }

    private static IEnumerable<string> Range(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(n => prefix + n);

    private static string Join(params IEnumerable<string>[] parts) => string.Join(' ', parts.SelectMany(p => p));
}
