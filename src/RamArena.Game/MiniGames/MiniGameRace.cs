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
/// The race: the player's car against computer racers for a number of laps round the circuit;
/// the checkpoints count laps and give every car's place, and the player's last lap ends it.
/// </summary>
public sealed partial class MiniGameRace : Behaviour
{
    public CameraSetting? cameraSetting;
    public Player? player;
    public GameUI? gameUI;
    public MiniGameRaceUI? raceUI;
    public List<Recer> listEnemyRacers = new();
    public int raceGoalCount = 2;
    public int checkPointMax = RaceTrackBuilder.CHECKPOINTS;
    public GameObject? sceneOutUI;
    public Image? sceneOutBlack;
    public int playerCheckPointIndexCount;
    public int playerCheckPointIndex;
    public int playerTrackCount = 1;
    public TouchEvent? touchEvent;
    public DataManager? dataManager;
    public ParticleManager? particleManager;
    public DieObjectManager? dieObjectManager;
    public bool gameEnded;
    public Vector3 lastTouch;
    public int lastScore = 1;

    /// <summary>True from "GO!": the player's car waits on the grid with the racers until then.</summary>
    public bool raceStarted;

    /// <summary>The cards the place won, granted once when the race ends.</summary>
    public List<ItemData> rewardItems = new();
    public bool rewardsGranted;

    protected override void Start()
    {
        (dataManager, particleManager, dieObjectManager) = MiniGameSceneKit.initManagers();

        touchEvent = new TouchEvent { mainCamera = cameraSetting?.mainCamera, keySteer = false };
        touchEvent.setTouchBegan((hits, position) => onTouchBegan(position.position));
        touchEvent.setTouchMoved((hits, position) => onTouchMoved(position.position));
        touchEvent.setTouchEnded((hits, position) => onTouchEnded(position.position));

        var car = player!;
        MiniGameSceneKit.buildPlayer(car, dataManager);
        MiniGameRules.raceCar(car);
        for (var k = 0; k < listEnemyRacers.Count; k++)
        {
            var racer = listEnemyRacers[k];
            racer.initRacer(car.getMaxHP(), car.getMaxSpeed());
            MiniGameRules.raceCar(racer);
            racer.setTeamIndex(MiniGameRules.opponentTeam(k));
        }

        raceUI!.refreshLap(playerTrackCount, raceGoalCount);
        raceUI.refreshGrade(listEnemyRacers.Count + 1);
        raceUI.onStartTitle(startRace);
        MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);
    }

    private void startRace()
    {
        raceStarted = true;
        foreach (var racer in listEnemyRacers)
        {
            racer.startCar(raceGoalCount);
        }
    }

    protected override void Update()
    {
        touchEvent?.touchUpdate();
        if (raceStarted && !gameEnded)
        {
            gameUI?.joystickKeys();
        }

        if (player != null)
        {
            raceUI?.refreshMinimap(listEnemyRacers, player);
        }
    }

    protected override void FixedUpdate()
    {
        if (player == null || gameUI == null)
        {
            return;
        }

        if (raceStarted && !gameEnded)
        {
            player.playerControl(gameUI.getControlDistance(), gameUI.getControlAngle());
        }

        cameraSetting?.cameraSizeUpdate(player.getVelocity());
        if (!player.isLife() && !gameEnded)
        {
            // a wreck cannot finish: the race is over for it, last of the field
            lastScore = listEnemyRacers.Count + 1;
            endRace();
        }
    }

    private void onTouchBegan(Vector2 screen) => gameUI?.joystickBegan(screen);

    private void onTouchMoved(Vector2 screen) => gameUI?.joystickMoved(screen);

    private void onTouchEnded(Vector2 screen)
    {
        lastTouch = new Vector3(screen, 0f);
        gameUI?.joystickEnded();
    }
}
