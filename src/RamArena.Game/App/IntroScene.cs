using System.Collections;
using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>The first scene of the process: start-up work, then on to the garage after one second.</summary>
public sealed class IntroScene : Behaviour
{
    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        var texts = TextDataManager.Instance!;
        texts.Parse();
        var data = DataManager.Instance!;
        data.loadData();
        texts.changeTextState(data.indexLanguage);
        var sound = SoundManager.Instance!;
        sound.setSoundState(data.isSound);
        sound.setBGMState(data.isBGM);
        CrossPromo.CrossPromoModule.Build();
        // the advertising service starts after the consent module, which tells it whether the player agreed
        _ = Ads.MopubCommunicator.Instance;
        GameObject.AddComponent<Ads.FacebookInstallTraking>();
        StartCoroutine(startGame());
    }

    private IEnumerator startGame()
    {
        yield return new WaitForSeconds(1f);
        SceneChangeManager.Instance!.sceneChangeCarSetting(DataManager.Instance!.homeIndex);
    }
}
