namespace RamArena.Game.App;

/// <summary>Sounds and music by name with a switch for each. The sound set itself comes with the audio content.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public string strBGMTag = string.Empty;
    public bool soundState = true;
    public bool bgmState = true;

    protected override bool KeepAcrossScenes => true;

    public void setSoundState(bool state) => soundState = state;

    public void setBGMState(bool state) => bgmState = state;
}
