using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Stage;
using Xunit;

namespace RamArena.Game.Tests.Stage;

public class HudScreenshotTests
{
    [Fact]
    public void TheHudIsDrawnOverTheArenaWithItsCountersAndBanner()
    {
        using var stage = new HudStage();
        stage.Host.EnableDrawing();
        var setting = stage.Camera.GameObject.AddComponent<CameraSetting>();
        setting.settingCameraSize();
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(0f, 0f, -9f);
        var hp = UIHP.Create(car.Transform, setting, Palette.Green);
        hp.setPercent(0.65f);
        hp.setValue(143);
        stage.LoadTexts();
        var ui = GameUI.Build();
        ui.setWorldCount(2, 7);
        ui.updateKillCount(3, 15);
        ui.updateLevel(4);
        ui.updateXPprogress(0.62f, 4, false);
        ui.actionStageStart(7);
        ui.textGetSkillTitle!.Value = "POWER UP";
        ui.textGetSkillValue!.Value = "Ramming damage +15%";
        ui.imageGetSkillTitle!.Transform.LocalScale = Vector3.One;
        ui.textGetSkillValue.Transform.LocalScale = Vector3.One;
        ui.activeClear();
        stage.Host.RunFor(1.2f);

        var shot = stage.Host.Screenshot();
        shot.SavePng("stage-hud.png");

        var canvas = ui.GetComponent<Canvas>()!;
        Assert.True(Lit(shot, canvas, ui.textKillCount!) > 80, "the kill count is not drawn");
        Assert.True(Lit(shot, canvas, ui.textStage!) > 300, "the stage banner is not drawn");
        Assert.True(Near(shot, canvas, ui.buttonPause!.GameObject.RectTransform!, Palette.Orange) > 500, "the pause button is not drawn");
    }

    [Fact]
    public void TheAbilityBannerUnrollsAndRollsUpWithItsTexts()
    {
        using var stage = new HudStage();
        stage.Host.EnableDrawing();
        stage.LoadTexts();
        var ui = GameUI.Build();
        var canvas = ui.GetComponent<Canvas>()!;
        var type = RamArena.Game.Abilities.AbilityType.FRONT_CRASH_BREAK_HEAL;
        ui.actionGetSkillUI(RamArena.Game.Abilities.AbilityUtils.getTypeByTextTag(type), RamArena.Game.Abilities.AbilityUtils.getTypeByTextAccountTag(type));
        stage.Host.RunFor(2.5f);
        var title = Area(canvas, ui.textGetSkillTitle!.RectTransform);
        var value = Area(canvas, ui.textGetSkillValue!.RectTransform);
        var open = stage.Host.Screenshot();
        Assert.True(Count(open, title, Cream) > 200 && Count(open, value, Cream) > 200, "the banner's texts are not drawn while it is open");

        // halfway through rolling up the title's letters are squeezed with the ribbon, and then they are gone
        stage.Host.RunFor(2f);
        var half = Count(stage.Host.Screenshot(), title, Cream);
        stage.Host.RunFor(2f);
        var shut = stage.Host.Screenshot();
        shut.SavePng("stage-hud-banner-shut.png");
        Assert.True(half < Count(open, title, Cream), "the title's letters keep their width while the ribbon rolls up");
        Assert.Equal((0, 0), (Count(shut, title, Cream), Count(shut, value, Cream)));
    }

    private static bool Cream(Color c) => c.R > 220 && c.G > 215 && c.B > 190;

    private static RectF Area(Canvas canvas, RectTransform rect)
    {
        var r = rect.ScreenRect;
        return RectF.FromCorners(canvas.CanvasToScreen(new Vector2(r.X, r.Y)), canvas.CanvasToScreen(new Vector2(r.Right, r.Top)));
    }

    private static int Lit(Snapshot shot, Canvas canvas, Graphic label) =>
        Count(shot, Area(canvas, label.RectTransform), c => c.R > 220 && c.G > 215 && c.B > 190);

    private static int Near(Snapshot shot, Canvas canvas, RectTransform rect, Color colour) =>
        Count(shot, Area(canvas, rect), c => System.Math.Abs(c.R - colour.R) + System.Math.Abs(c.G - colour.G) + System.Math.Abs(c.B - colour.B) < 60);

    private static int Count(Snapshot shot, RectF area, System.Func<Color, bool> match)
    {
        var count = 0;
        for (var y = System.Math.Max(0, (int)area.Y); y < System.Math.Min(shot.Height, (int)area.Top); y++)
        {
            for (var x = System.Math.Max(0, (int)area.X); x < System.Math.Min(shot.Width, (int)area.Right); x++)
            {
                if (match(shot.GetPixel(x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
