using System.Linq;
using RamArena.Game.Abilities;
using RamArena.Game.Screens;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

public class AbilityIconTests
{
    [Fact]
    public void NoTwoPicturesOfOneDeckColourShareASymbol()
    {
        var pictures = Enumerable.Range(0, 43).Select(i => (AbilityType)i)
            .GroupBy(AbilityUtils.getTypeByIconName)
            .Select(g => (name: g.Key, symbol: AbilityIcons.symbolOf(g.First())));
        foreach (var colour in pictures.GroupBy(p => p.name.Split('/')[0]))
        {
            var clashes = colour.GroupBy(p => p.symbol).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(p => p.name)));
            Assert.Empty(clashes);
        }
    }
}
