using RamArena.Game.App;

namespace RamArena.Game.Stage;

/// <summary>The HUD labels built from numbers and a table word follow a language switch.</summary>
public sealed partial class GameUI
{
    private int shownKills = -1;
    private int shownGoal = -1;
    private int shownWorld = -1;
    private int shownStage = -1;
    private bool listensToLanguage;

    private static string stageWord() => TextDataManager.Instance!.getText(STAGE_KEY) + " ";

    private void listenToLanguage()
    {
        if (!listensToLanguage && TextDataManager.Instance is { } texts)
        {
            texts.languageChanged += relabel;
            listensToLanguage = true;
        }
    }

    private void stopListeningToLanguage()
    {
        if (listensToLanguage && TextDataManager.Instance is { } texts)
        {
            texts.languageChanged -= relabel;
            listensToLanguage = false;
        }
    }

    private void relabel()
    {
        if (shownGoal >= 0)
        {
            updateKillCount(shownKills, shownGoal);
        }

        if (shownWorld >= 0)
        {
            setWorldCount(shownWorld, shownStage);
        }
    }
}
