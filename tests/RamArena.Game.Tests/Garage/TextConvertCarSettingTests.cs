using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Garage;
using Xunit;

namespace RamArena.Game.Tests.Garage;

public class TextConvertCarSettingTests
{
    [Fact]
    public void TheGarageLabelsTakeTheirTextsWhenTheGarageStarts()
    {
        using var host = new HeadlessHost();
        var texts = TextDataManager.Instance!;
        texts.textDatas["UI_TEXT_START"] = new[] { "UI_TEXT_START", "Start", "시작" };
        texts.textDatas["UI_TEXT_CARLIST"] = new[] { "UI_TEXT_CARLIST", "Cars", "차" };
        texts.changeTextState(TextState.TEXT_KOREAN);
        var holder = new GameObject("labels");
        var start = new GameObject("start").AddComponent<Text>();
        var cars = new GameObject("cars").AddComponent<Text>();
        var setting = holder.AddComponent<TextConvertCarSetting>();
        setting.textStart = start;
        setting.textCarList = cars;

        host.Step();

        Assert.Equal(("시작", "차"), (start.Value, cars.Value));
        Assert.Equal(texts.getTextLineSize(), start.LineSpacing);
    }
}
