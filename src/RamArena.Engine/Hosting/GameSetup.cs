namespace RamArena.Engine.Hosting;

/// <summary>What a game gives a host: it registers its scenes and resources and names the first scene.</summary>
public interface IGameSetup
{
    /// <summary>Registers scenes, templates and assets on a fresh runtime.</summary>
    void Register(EngineRuntime runtime);

    /// <summary>The scene the process starts in.</summary>
    string FirstScene { get; }
}
