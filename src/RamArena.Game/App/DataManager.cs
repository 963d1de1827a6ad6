using RamArena.Engine;
using RamArena.Engine.Services;

namespace RamArena.Game.App;

/// <summary>
/// The save store. For now it holds the settings the start-up reads (language, sound, music,
/// home index); the full save with cars, items and progress follows with the records.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    public TextState indexLanguage = TextState.TEXT_ENGLISH;
    public bool isSound = true;
    public bool isBGM = true;
    public int homeIndex = 0;

    protected override bool KeepAcrossScenes => true;

    public void loadData()
    {
        indexLanguage = Application.SystemLanguage == SystemLanguage.Korean ? TextState.TEXT_KOREAN : TextState.TEXT_ENGLISH;
    }

    public void saveData()
    {
    }
}
