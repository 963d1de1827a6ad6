using RamArena.Engine;

namespace RamArena.Game.App;

/// <summary>Carries the target scene, world, stage, home flag and mini-game across scene changes.</summary>
public sealed class SceneChangeManager : Singleton<SceneChangeManager>
{
    public int homeIndex;
    public int miniGameIndex;
    public ChangeState changeSceneState = ChangeState.SCENE_CARSETTING;
    public int WorldIndex;
    public int StageIndex;

    public SceneChangeManager()
    {
        WorldIndex = 1;
    }

    protected override bool KeepAcrossScenes => true;

    public void setStartHomeIndex(int index) => homeIndex = index;

    public int getHomeIndex() => homeIndex;

    public void sceneChangeCarSetting(int index)
    {
        changeSceneState = ChangeState.SCENE_CARSETTING;
        homeIndex = index;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    public void sceneChangeGame()
    {
        changeSceneState = ChangeState.SCENE_GAME;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    public void sceneChangeMiniGame(int minigame)
    {
        miniGameIndex = minigame;
        changeSceneState = ChangeState.SCENE_MINIGAME;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    public void sceneChangeIntro() => SceneManager.LoadScene(SceneNames.Intro);

    public AsyncOperation returnLoadingNextScene() => changeSceneState switch
    {
        ChangeState.SCENE_CARSETTING => activeCarSetting(),
        ChangeState.SCENE_MINIGAME => activeChangeMiniGame(),
        _ => activeGame(),
    };

    public AsyncOperation activeCarSetting()
    {
        if (WorldIndex <= 0)
        {
            WorldIndex = 1;
        }

        return SceneManager.LoadSceneAsync(SceneNames.CarSetting);
    }

    public AsyncOperation activeGame() => SceneManager.LoadSceneAsync(SceneNames.Game);

    public AsyncOperation activeChangeMiniGame() => SceneManager.LoadSceneAsync(SceneNames.MiniGame(miniGameIndex));

    public void nextStage()
    {
        StageIndex += 1;
        SceneManager.LoadScene(SceneNames.Game);
    }

    public void sceneChangeLoadingEnded()
    {
    }
}
