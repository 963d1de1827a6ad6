using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>
/// Last car standing on a round platform: fighters ram the player, each other or drive at
/// harmless targets; a car past the edge falls, and the fight ends when the player is gone or
/// no fighter is left. The place is the fighters still standing plus one.
/// </summary>
public sealed partial class MiniGameSurvivor : Behaviour
{
    /// <summary>A falling car this deep is gone for good.</summary>
    public const float FALL_DEPTH = -40f;

    /// <summary>Under the platform's top a falling car no longer touches those still on it.</summary>
    public const float UNDER_PLATFORM = -1f;

    public CameraSetting? cameraSetting;
    public Player? player;
    public GameUI? gameUI;
    public MiniGameSurvivorUI? survivorUI;
    public Transform? planeTransform;
    public List<Fighter> listFighters = new();
    public List<GameObject> listRandomTargets = new();
    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;
    public List<Fighter> listDownFighters = new();
    public float planeDistance = 12.2f;
    public TouchEvent? touchEvent;
    public DataManager? dataManager;
    public ParticleManager? particleManager;
    public DieObjectManager? dieObjectManager;
    public float percentRandomTarget;
    public float percentPlayer;
    public bool gameStartState;
    public bool gameEndState;

    /// <summary>True once the player has gone over the edge.</summary>
    public bool playerFalling;
    public int lastScore;
    public List<ItemData> rewardItems = new();
    public bool rewardsGranted;

    /// <summary>The corner pause; leaving from it forfeits the fight.</summary>
    public MiniGamePause? pause;

    /// <summary>Set when the player went back to the garage before the end: nothing counts or pays after.</summary>
    public bool leftEarly;

    protected override void Start()
    {
        (dataManager, particleManager, dieObjectManager) = MiniGameSceneKit.initManagers();
        touchEvent = new TouchEvent { mainCamera = cameraSetting?.mainCamera, keySteer = false };
        touchEvent.setTouchBegan((hits, position) => gameUI?.joystickBegan(position.position));
        touchEvent.setTouchMoved((hits, position) => gameUI?.joystickMoved(position.position));
        touchEvent.setTouchEnded((hits, position) => gameUI?.joystickEnded());
        MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);

        initPercent();
        var car = player!;
        MiniGameSceneKit.buildPlayer(car, dataManager);
        for (var k = 0; k < listFighters.Count; k++)
        {
            var fighter = listFighters[k];
            fighter.initFighter(car.getMaxHP(), car.getMaxSpeed());
            fighter.setTeamIndex(MiniGameRules.opponentTeam(k));
            MiniGameRules.holdWeapons(fighter, true);
        }

        MiniGameRules.holdWeapons(car, true);
        survivorUI!.onStartTitle(startFight);
    }

    private void startFight()
    {
        gameStartState = true;
        MiniGameRules.holdWeapons(player, false);
        foreach (var fighter in listFighters)
        {
            MiniGameRules.holdWeapons(fighter, false);
        }
    }

    /// <summary>The chance, out of 100, of a fighter picking the player, and the bound under which it picks a target object.</summary>
    public void initPercent()
    {
        var x = 100f / (listFighters.Count + listRandomTargets.Count + 1);
        percentPlayer = x;
        percentRandomTarget = x * listRandomTargets.Count;
    }

    protected override void Update()
    {
        if (pause != null && pause.paused)
        {
            gameUI?.joystickEnded();
            return;
        }

        touchEvent?.touchUpdate();
        if (gameStartState && !gameEndState)
        {
            gameUI?.joystickKeys();
        }
    }

    protected override void FixedUpdate()
    {
        if (player == null || gameUI == null)
        {
            return;
        }

        // the player waits for "GO!" with the fighters: the countdown is no time for free pushes
        if (gameStartState && !gameEndState && !playerFalling)
        {
            player.playerControl(gameUI.getControlDistance(), gameUI.getControlAngle());
        }

        cameraSetting?.cameraSizeUpdate(player.getVelocity());
        var centre = planeTransform != null ? planeTransform.Position : Vector3.Zero;
        dieObjectManager?.updateGravity(planeDistance, centre);
        checkGravity();
        objectsUpdate();
        checkGameState();
    }
}
