namespace RamArena.Engine;

/// <summary>Static access to the running host's scenes.</summary>
public static class SceneManager
{
    /// <summary>Loads a scene at the end of this frame's updates, replacing the active one.</summary>
    public static void LoadScene(string name) => EngineRuntime.Current.Scenes.LoadScene(name);

    /// <summary>Loads a scene in the background; set AllowSceneActivation to hold it back.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => EngineRuntime.Current.Scenes.LoadSceneAsync(name);

    /// <summary>The active scene.</summary>
    public static Scene ActiveScene => EngineRuntime.Current.Scenes.Active;
}
