using RamArena.Engine;

namespace RamArena.Game.Screens;

/// <summary>The second garage tutorial: the world select is open and only its start button is lit.</summary>
public sealed class Tutorial2 : Tutorial1
{
    protected override string textKey => "UI_TEXT_START";

    protected override RectTransform? target => garage?.worldStartButton;

    protected override RectF fallback => new(380, 152, 290, 116);

    protected override void pressTarget() => garage?.onStart();
}
