using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

/// <summary>
/// A developer's way into one stage: from the garage a run starts as START would start it (the
/// deck of the equipped items, a fresh level) and goes straight to the stage asked for, where it
/// plays as usual. With a kept arena, for measuring the window, the player's car and every enemy
/// are shielded, the stage spawns nothing of its own, and the given number of enemies chase from
/// the start (with guns and harpoons when armed). Picks are level-ups waiting at the stage start,
/// so the first touch opens that many ability choices. Reached only from the desktop program's
/// command line.
/// </summary>
public sealed class DeveloperArena
{
    private const int SettleFrames = 2;

    private bool sent;
    private bool filled;

    public DeveloperArena(int world, int stage, int enemies, bool armed, bool keepArena = true, int picks = 0)
    {
        World = world;
        Stage = stage;
        Enemies = enemies;
        Armed = armed;
        KeepArena = keepArena;
        Picks = picks;
    }

    public int World { get; }

    public int Stage { get; }

    public int Enemies { get; }

    public bool Armed { get; }

    /// <summary>Whether the field is shielded and kept full; otherwise the stage plays as in a run.</summary>
    public bool KeepArena { get; }

    /// <summary>Ability choices waiting at the stage start.</summary>
    public int Picks { get; }

    /// <summary>Reads "--stage W-S [--keep-arena N] [--armed] [--picks N]"; null when no stage is asked for or it does not parse.</summary>
    public static DeveloperArena? FromArguments(string[] args)
    {
        int world = 0, stage = 0, enemies = 0, picks = 0;
        var armed = false;
        var keep = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--stage" when i + 1 < args.Length:
                    var parts = args[++i].Split('-');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out world) || !int.TryParse(parts[1], out stage))
                    {
                        return null;
                    }

                    break;
                case "--keep-arena" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], out enemies))
                    {
                        return null;
                    }

                    keep = true;
                    break;
                case "--picks" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], out picks) || picks < 0)
                    {
                        return null;
                    }

                    break;
                case "--armed":
                    armed = true;
                    break;
            }
        }

        return world >= 1 && stage >= 1 && enemies >= 0 ? new DeveloperArena(world, stage, enemies, armed, keep, picks) : null;
    }

    /// <summary>Follows the scene changes of a runtime until the arena is filled.</summary>
    public void Attach(EngineRuntime runtime) => runtime.Scenes.SceneActivated += onScene;

    private void onScene(Scene scene)
    {
        if (scene.Name == SceneNames.CarSetting && !sent && SceneChangeManager.Instance is { } scenes)
        {
            sent = true;
            scenes.WorldIndex = World;
            scenes.StageIndex = Stage;
            if (PlayerDataManager.Instance is { } run && DataManager.Instance is { } data)
            {
                run.initPlayerData(0, ItemBalance.getMapByStage(World), ItemBalance.getMapByStageFixed(World));
                run.makeAbilityDeck(data.getSelectFrontItem(), data.getSelectBackItem());
                run.setAbilityState(Picks);
            }

            scenes.sceneChangeGame();
        }
        else if (scene.Name == SceneNames.Game && !filled && KeepArena)
        {
            filled = true;
            new GameObject("DeveloperArena").AddComponent<Filler>().arena = this;
        }
    }

    private void fill(GameScene stage)
    {
        stage.playerComponent?.onNotDamage();
        stage.createCount = stage.goalCount;
        for (var i = 0; i < Enemies; i++)
        {
            var car = stage.enemyManager?.createEnemy(World, Stage, stage.playerObject, stage.getRandomEnemyPos(32f));
            if (car == null)
            {
                break;
            }

            if (Armed && car.enemyCarData != null)
            {
                ItemData make(ItemType t) => ItemBalance.makeEnemyItem(t, 14, car.maxHP);
                car.initObjectData(car.enemyCarData, make(ItemType.TYPE_GUN), make(ItemType.TYPE_HARPOON), make(ItemType.TYPE_GUN), make(ItemType.TYPE_HARPOON), null);
                car.setTeamIndex(1);
            }

            car.onNotDamage();
        }

        stage.gameStart = true;
        Debug.Log($"developer arena: stage {World}-{Stage} with {Enemies} shielded enemies{(Armed ? ", armed" : string.Empty)}");
    }

    private sealed class Filler : Behaviour
    {
        public DeveloperArena? arena;
        private int frames;

        protected override void Update()
        {
            if (++frames < SettleFrames || arena == null || GameObject.FindObjectOfType<GameScene>() is not { } stage)
            {
                return;
            }

            arena.fill(stage);
            arena = null;
            GameObject.Destroy(GameObject);
        }
    }
}
