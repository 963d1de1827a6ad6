using System.Linq;
using RamArena.Engine.Hosting;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

public sealed class AbilityDeckTests : System.IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static PlayerDataManager Run(ItemType? front, ItemType? back)
    {
        var run = PlayerDataManager.Instance!;
        run.makeAbilityDeck(front is { } f ? new ItemData(f, ItemRank.RANK_NORMAL) : null, back is { } b ? new ItemData(b, ItemRank.RANK_NORMAL) : null);
        return run;
    }

    [Fact]
    public void WithoutItemsTheDeckIsTheNineBaseAbilitiesAndEachStaysOnOfferOnceTaken()
    {
        var run = Run(null, null);
        Assert.Equal(Enumerable.Range(0, 9).Select(i => (AbilityType)i), run.getAbilityDeck());

        foreach (var type in run.getAbilityDeck().ToArray())
        {
            run.addCurrentAbility(type);
        }

        Assert.Equal(9, run.getAbilityDeck().Count);
    }

    [Fact]
    public void AHarpoonInTheBackOffersEachOfItsAbilitiesOnceAndTheBaseOnesForEver()
    {
        var run = Run(null, ItemType.TYPE_HARPOON);
        Assert.Equal(14, run.getAbilityDeck().Count);

        run.addCurrentAbility(AbilityType.PIERCING);
        run.addCurrentAbility(AbilityType.POWER_UP);

        Assert.DoesNotContain(AbilityType.PIERCING, run.getAbilityDeck());
        Assert.Contains(AbilityType.POWER_UP, run.getAbilityDeck());
        Assert.Contains(AbilityType.HARPOON_SIDE_SHOT, run.getAbilityDeck());
    }

    [Fact]
    public void AnAbilityOfBothTheFrontAndTheBackDeckCanBeTakenTwice()
    {
        var run = Run(ItemType.TYPE_TIRE, ItemType.TYPE_BLADE);
        Assert.Equal(2, run.getAbilityDeck().Count(t => t == AbilityType.FRONT_CRASH_BREAK_PUSH));

        run.addCurrentAbility(AbilityType.FRONT_CRASH_BREAK_PUSH);
        Assert.Contains(AbilityType.FRONT_CRASH_BREAK_PUSH, run.getAbilityDeck());
        run.addCurrentAbility(AbilityType.FRONT_CRASH_BREAK_PUSH);
        Assert.DoesNotContain(AbilityType.FRONT_CRASH_BREAK_PUSH, run.getAbilityDeck());
    }

    [Fact]
    public void TheSideItemsAddNothingToTheDeck()
    {
        var run = Run(ItemType.TYPE_GUN, null);
        Assert.Equal(13, run.getAbilityDeck().Count);
        Assert.Empty(run.listAbilityNotMultipleList);
    }

    [Theory]
    [InlineData(AbilityType.LEGENDARY_BIG, "", "", "", "AbilityObjects/ETC/AbilityLegendaryBig")]
    [InlineData(AbilityType.POWER_UP, "Base/POWER_UP", "UI_ABILITY_POWER_UP", "UI_ABILITY_ACCOUNT_POWER_UP", "AbilityObjects/Base/AbilityPowerUp")]
    [InlineData(AbilityType.POISON_WALL, "Front/POISON_WALL", "UI_ABILITY_POISON_WALL", "UI_ABILITY_ACCOUNT_POISON_WALL", "AbilityObjects/Front/AbilityFrontCrashPoison")]
    [InlineData(AbilityType.HARPOON_SIZE_UP, "Back/SHOOT_SIZEUP", "UI_ABILITY_HARPOON_SIZE_UP", "UI_ABILITY_ACCOUNT_HARPOON_SIZE_UP", "AbilityObjects/Back/AbilityHarpoonSizeUp")]
    [InlineData((AbilityType)44, "", "", "", "AbilityObjects/")]
    public void TheNamesOfAnAbility(AbilityType type, string icon, string title, string account, string obj)
    {
        Assert.Equal(icon, AbilityUtils.getTypeByIconName(type));
        Assert.Equal(title, AbilityUtils.getTypeByTextTag(type));
        Assert.Equal(account, AbilityUtils.getTypeByTextAccountTag(type));
        Assert.Equal(obj, AbilityUtils.getAbilityObjectName(type));
    }

    [Fact]
    public void TheObjectNameOfNumber43IsTheLegendaryBigCarsOwn() =>
        Assert.Equal("AbilityObjects/ETC/AbilityLegendaryBig", AbilityUtils.getAbilityObjectName(43));
}
