using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>Remembers the scene on which the promotion was asked for, so it shows only there.</summary>
public sealed class SceneChecker : Behaviour
{
    public string currentLevel = string.Empty;
    public string? levelOfCallShow;

    public bool isShowable() => levelOfCallShow != null && levelOfCallShow == currentLevel;

    public void onCallShow() => levelOfCallShow = currentLevel;

    protected override void Awake()
    {
        currentLevel = SceneManager.ActiveScene.Name;
        EngineRuntime.Current.Scenes.SceneActivated += onSceneLoaded;
    }

    protected override void OnDestroy() => EngineRuntime.Current.Scenes.SceneActivated -= onSceneLoaded;

    private void onSceneLoaded(Scene scene) => currentLevel = scene.Name;
}
