/*
 * Drives the player's race from the title to the result. Start readies the cars with weapons held,
 * and the display calls startRace when the title and countdown are done. From then on Update feeds
 * touches and keys to the joystick, and FixedUpdate passes its distance and angle to the car. The
 * race ends through endRace, either from the lap goal or when the player's car is wrecked;
 * raceStarted and gameEnded together mark the time in which the car can be steered.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>
/// The race: the player's car against computer racers for a number of laps round the circuit;
/// the checkpoints count laps and give every car's place, and the player's last lap ends it.
/// </summary>
public sealed class MiniGameRace : MiniGameRaceScene
{
    public Player? player;
    public MiniGameRaceUI? raceUI;
    public Vector3 lastTouch;

    /// <summary>True from "GO!": the player's car waits on the grid with the racers until then.</summary>
    public bool raceStarted;

    protected override BaseCar? racingCar => player;

    protected override MiniGameRaceHud? hud => raceUI;

    protected override MiniGameState state => MiniGameState.MINIGAME_RACE;

    protected override void Start()
    {
        (dataManager, particleManager, dieObjectManager) = MiniGameSceneKit.initManagers();

        touchEvent = new TouchEvent { mainCamera = cameraSetting?.mainCamera, keySteer = false };
        touchEvent.setTouchBegan((hits, position) => onTouchBegan(position.position));
        touchEvent.setTouchMoved((hits, position) => onTouchMoved(position.position));
        touchEvent.setTouchEnded((hits, position) => onTouchEnded(position.position));

        var car = player!;
        // The player's car is built first because the racers below take their HP and speed from
        // its maximums.
        MiniGameSceneKit.buildPlayer(car, dataManager);
        MiniGameRules.raceCar(car);
        for (var k = 0; k < listEnemyRacers.Count; k++)
        {
            var racer = listEnemyRacers[k];
            racer.initRacer(car.getMaxHP(), car.getMaxSpeed());
            MiniGameRules.raceCar(racer);
            racer.setTeamIndex(MiniGameRules.opponentTeam(k));
            MiniGameRules.holdWeapons(racer, true);
        }

        MiniGameRules.holdWeapons(car, true);

        raceUI!.refreshLap(playerTrackCount, raceGoalCount);
        // The player is shown in last place at first: with three racers that is 4.
        raceUI.refreshGrade(listEnemyRacers.Count + 1);
        // startRace is only handed over here; until it runs, weapons stay held and the racers have
        // not been started.
        raceUI.onStartTitle(startRace);
        MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);
    }

    private void startRace()
    {
        raceStarted = true;
        MiniGameRules.holdWeapons(player, false);
        foreach (var racer in listEnemyRacers)
        {
            MiniGameRules.holdWeapons(racer, false);
            racer.startCar(raceGoalCount);
        }
    }

    protected override void Update()
    {
        // While holding is set, the joystick is let go every frame and no touch is read, so an
        // earlier push does not linger.
        if (holding)
        {
            gameUI?.joystickEnded();
            return;
        }

        // Touches are read even before the start, but they move only the joystick; FixedUpdate
        // ignores it until raceStarted.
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

        // Steering stops with the race, while the camera below keeps following the car's speed.
        if (raceStarted && !gameEnded)
        {
            player.playerControl(gameUI.getControlDistance(), gameUI.getControlAngle());
        }

        cameraSetting?.cameraSizeUpdate(player.getVelocity());
        // endRace sets gameEnded, so this branch runs once. lastScore must be set before that
        // call, which grants the cards and shows the result by it; sortingRaceScore no longer
        // changes it afterwards.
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
