using System.IO;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.Physics;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Garage;
using RamArena.Game.Map;
using RamArena.Game.MiniGames;
using RamArena.Game.Stage;

namespace RamArena.Game;

/// <summary>
/// The composition root: registers the game's seven scenes and every subsystem's resources on a
/// host. It is the one place that sees every folder.
/// </summary>
public sealed class RamArenaSetup : IGameSetup
{
    public string FirstScene => SceneNames.Intro;

    /// <summary>A developer's start straight into one stage with a full field; null for players.</summary>
    public DeveloperArena? Developer { get; init; }

    public void Register(EngineRuntime runtime)
    {
        // no car keeps a contact past its callback, so one collision object serves them all
        Physics.ReuseCollisionCallbacks = true;

        // a car sweeps against walls only in a step it could pass through one: no solver garbage
        // for every car that drives along a wall
        Physics.SweepOnlyWhenFast = true;
        var resources = runtime.Resources;
        resources.RegisterAsset(TextDataManager.TextsKey, () => File.ReadAllText(AssetPaths.Get("texts/Texts.csv")));
        UiSprites.Register(resources);
        Garage.CarSettingSceneBuilder.storeFactory = Store.UIStore.CreateForGarage;
        WorldRegistry.Register(resources);
        ModelRegistry.Register(resources);
        PickupTemplates.Register(resources);
        EffectRegistry.Register(resources);
        CarTemplates.Register(resources);
        Weapons.WeaponTemplates.Register(resources);
        DriverTemplates.Register(resources);
        AbilityTemplates.Register(resources);
        Bosses.BossTemplates.Register(resources);
        Map.HazardTemplates.Register(resources);
        MiniGameTemplates.Register(resources);

        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.Intro, IntroSceneBuilder.Build);
        scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        scenes.Register(SceneNames.CarSetting, CarSettingSceneBuilder.Build);
        scenes.Register(SceneNames.Game, GameSceneBuilder.Build);
        scenes.Register(SceneNames.MiniGameRace, MiniGameRaceBuilder.Build);
        scenes.Register(SceneNames.MiniGameChoice, MiniGameChoiceBuilder.Build);
        scenes.Register(SceneNames.MiniGameSurvivor, MiniGameSurvivorBuilder.Build);
        Developer?.Attach(runtime);
    }
}
