using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;

namespace RamArena.Game.Garage;

/// <summary>Fills the garage's seven fixed labels from the text table when the garage starts.</summary>
public sealed class TextConvertCarSetting : Behaviour
{
    public Text? textFront;
    public Text? textBack;
    public Text? textStart;
    public Text? textMinigame;
    public Text? textUpgrade;
    public Text? textBackButton;
    public Text? textCarList;

    protected override void Start()
    {
        var texts = TextDataManager.Instance;
        if (texts == null)
        {
            return;
        }

        apply(texts, textFront, "UI_TEXT_FRONT");
        apply(texts, textBack, "UI_TEXT_BACK");
        apply(texts, textStart, "UI_TEXT_START");
        apply(texts, textMinigame, "UI_TEXT_MINIGAME");
        apply(texts, textUpgrade, "UI_TEXT_UPGRADE");
        apply(texts, textBackButton, "UI_TEXT_BACKBUTTON");
        apply(texts, textCarList, "UI_TEXT_CARLIST");
    }

    private static void apply(TextDataManager texts, Text? label, string key)
    {
        if (label != null)
        {
            texts.apply(label, key);
        }
    }
}
