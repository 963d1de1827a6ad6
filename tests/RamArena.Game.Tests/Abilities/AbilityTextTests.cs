using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

public class AbilityTextTests
{
    public static TheoryData<AbilityType> Choosable()
    {
        var data = new TheoryData<AbilityType>();
        for (var t = AbilityType.POWER_UP; t < AbilityType.LEGENDARY_BIG; t++)
        {
            data.Add(t);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Choosable))]
    public void BothDescriptionsShowExactlyTheNumbersOfTheBalanceTable(AbilityType type)
    {
        using var host = new HeadlessHost();
        host.Runtime.Resources.RegisterAsset(TextDataManager.TextsKey, File.ReadAllText(AssetPaths.Get("texts/Texts.csv")));
        var texts = TextDataManager.Instance!;
        texts.Parse();
        var expected = AbilityBalance.row(type).statedNumbers.OrderBy(n => n).ToArray();
        foreach (var language in new[] { TextState.TEXT_ENGLISH, TextState.TEXT_KOREAN })
        {
            var text = texts.getText(AbilityUtils.getTypeByTextAccountTag(type), (int)language);
            Assert.False(string.IsNullOrEmpty(text));
            Assert.NotEqual(string.Empty, texts.getText(AbilityUtils.getTypeByTextTag(type), (int)language));
            var shown = Regex.Matches(text, @"\d+(\.\d+)?").Select(m => float.Parse(m.Value, CultureInfo.InvariantCulture)).OrderBy(n => n).ToArray();
            Assert.True(expected.SequenceEqual(shown), language + ": \"" + text + "\" shows " + string.Join(" ", shown) + ", the table " + string.Join(" ", expected));
        }
    }
}
