using System.Collections.Generic;
using System.Linq;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Screens;
using RamArena.Game.Stage;
using RamArena.Game.Tests.App;
using Xunit;

namespace RamArena.Game.Tests.Abilities;

/// <summary>A level-up at a stage clear opens the choice over the arena; the taken circles then ride round the car.</summary>
public class AbilityStageScreenshotTests
{
    [Theory]
    [InlineData(TextState.TEXT_ENGLISH)]
    [InlineData(TextState.TEXT_KOREAN)]
    public void ALevelUpOpensTheChoiceAndTheTakenAbilityShows(TextState language)
    {
        using var game = new GameHost(seed: 6);
        var host = game.Host;
        host.EnableDrawing();
        var draw = host.Draw;
        host.Draw = null;
        void Snap(string name)
        {
            host.Draw = draw;
            host.Step();
            host.Screenshot().SavePng("abilities/" + name + "-" + language + ".png");
            host.Draw = null;
        }

        game.RunUntilScene(SceneNames.CarSetting);
        TextDataManager.Instance!.changeTextState(language);
        var stage = game.StartRun();
        host.Step(2);
        var run = PlayerDataManager.Instance!;
        run.listAbilityTypeDeck = new List<AbilityType> { AbilityType.CIRCLE_ATTACK, AbilityType.HP_UP, AbilityType.CIRCLE_ATTACK, AbilityType.FRONT_CRASH_BREAK_HEAL, AbilityType.CIRCLE_ATTACK };
        run.setXP(85f);
        for (var i = 0; i < stage.goalCount; i++)
        {
            stage.UpdateKillCount();
        }

        var choice = (UINewAbility)stage.gameUI!.uiNewAbility!;
        host.RunUntil(() => choice.shown, 4f, "the choice");
        host.RunFor(1.7f);
        Snap("spinning");
        Assert.False(choice.listRandomBoxs[0].isSelectable());
        host.RunUntil(() => choice.shown && choice.listRandomBoxs.All(b => b.isSelectable()), 6f, "the boxes to stop");
        Snap("choice");
        var offered = choice.listRandomBoxs.Select(b => b.getNowSelectIndex()).ToList();
        Assert.Contains(AbilityType.CIRCLE_ATTACK, offered);
        choice.onSelectAbility(offered.IndexOf(AbilityType.CIRCLE_ATTACK));
        host.RunFor(2.2f);
        Snap("gained");

        var circle = stage.playerComponent!.listAbilitys.OfType<AbilityCircleAttack>().Single();
        Assert.True(circle.part1!.GameObject.ActiveInHierarchy);
        Assert.False(choice.shown);
    }
}
