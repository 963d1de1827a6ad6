using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Audio;
using RamArena.Engine.Rendering;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Screens;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

/// <summary>
/// One stage of a run: builds the world and its map, places the player's car, spawns enemies
/// every three seconds from the first touch until the goal count, counts kills and steers the
/// car from the touch input.
/// </summary>
public sealed partial class GameScene : Behaviour
{

    /// <summary>The low-HP tint (RGB 101, 9, 0).</summary>
    public static readonly Color LowHpColor = new(0.39607844f, 0.03529412f, 0f, 1f);

    /// <summary>The hit flash (RGB 169, 15, 0, half transparent).</summary>
    public static readonly Color DamageColor = new(0.6627451f, 0.05882353f, 0f, 0.5f);

    public bool tutorialState;
    public Tutorial3? tutorial3;
    public Camera? mainCamera;
    public GameObject? cameraObject;
    public CameraSetting? cameraSettingComponent;
    public GameUI? gameUI;
    public GameObject? playerObject;
    public Player? playerComponent;
    public Transform? AbilityRootObject;
    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;
    public GameObject? doorLockCollider;
    public MapObject? worldObject;
    public GameObject? claerParticle;
    public TouchEvent? touchEvent;
    public SceneChangeManager? sceneChangeManager;
    public DataManager? dataManager;
    public EnemyManager? enemyManager;
    public ParticleManager? particleManager;
    public DieObjectManager? dieObjectManager;
    public HealManager? healManager;
    public SoundManager? soundManager;
    public PlayerDataManager? playerDataManager;
    public int homeIndex;
    public bool sceneChange;
    public bool gameOverState;
    public bool gameClearState;
    public bool doorOpenState;
    public int goalCount = 10;
    public int killCount;
    public int createCount;
    public int stageCount;
    public int worldCount;
    public float moveDirection;
    public float addAngle = 3.5f;
    public float nowAngle;
    public bool bossStage;
    public bool stopCar;
    public bool gameStart;
    public bool openNewWorld;
    public AudioSource? audioPlayerDrift;

    /// <summary>Stages 10 and 20 bring a boss.</summary>
    public static bool isBossStage(int stage) => stage % (ItemBalance.MAX_STAGE / 2) == 0;
}
