using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.Cars;
using RamArena.Game.Stage;

namespace RamArena.Game.MiniGames;

/// <summary>
/// The bet race: the player touches one racer of the field, presses select, and watches it race
/// the others; its final place is the player's result.
/// </summary>
public sealed class MiniGameChoice : MiniGameRaceScene
{
    /// <summary>A touch this close to a racer on the ground picks it, so a small car is easy to hit.</summary>
    public const float PICK_RADIUS = 2.5f;

    /// <summary>Room around the outermost racers when the view frames the grid.</summary>
    public const float GRID_MARGIN = 3f;

    public BaseCar? player;
    public MiniGameChoiceUI? choiceUI;
    public Transform? checkPointRoot;
    public List<GameObject> listCheckPoints = new();

    /// <summary>Set once the select button has sent the chosen racer off.</summary>
    public bool choiceMade;

    protected override BaseCar? racingCar => player;

    protected override MiniGameRaceHud? hud => choiceUI;

    protected override MiniGameState state => MiniGameState.MINIGAME_CHOICE;

    /// <summary>
    /// A right bet pays: the winner earns the table's second rating and the runner-up its third,
    /// as the bet race's table gives nothing for its first.
    /// </summary>
    protected override int rating(int place) => place + 1;

    protected override void Start()
    {
        (dataManager, particleManager, dieObjectManager) = MiniGameSceneKit.initManagers();

        touchEvent = new TouchEvent { mainCamera = cameraSetting?.mainCamera, keySteer = false };
        touchEvent.setTouchEnded(onTouchEnded);
        touchEvent.setEnabled(false);

        listCheckPoints.Clear();
        if (checkPointRoot != null)
        {
            foreach (var child in checkPointRoot.Children)
            {
                listCheckPoints.Add(child.GameObject);
                child.GameObject.SetActive(false);
            }
        }

        var car = dataManager.getSelectCarData()!;
        for (var k = 0; k < listEnemyRacers.Count; k++)
        {
            var racer = listEnemyRacers[k];
            racer.initRacer(car.getHP(), car.getSpeed());
            MiniGameRules.raceCar(racer);
            racer.setTeamIndex(MiniGameRules.opponentTeam(k));
            MiniGameRules.holdWeapons(racer, true);
        }

        choiceUI!.onTitle(() => touchEvent.setEnabled(true));
        MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);
    }

    protected override void Update()
    {
        if (!holding)
        {
            touchEvent?.touchUpdate();
        }

        if (!choiceMade)
        {
            frameGrid();
        }
    }

    /// <summary>While the player chooses, the view widens until every racer on the grid is whole on screen.</summary>
    public void frameGrid()
    {
        var camera = cameraSetting?.mainCamera;
        if (camera == null || listEnemyRacers.Count == 0)
        {
            return;
        }

        var centre = cameraSetting!.target?.Position ?? Vector3.Zero;
        var across = 0f;
        var along = 0f;
        foreach (var racer in listEnemyRacers)
        {
            var d = racer.Transform.Position - centre;
            across = System.MathF.Max(across, System.MathF.Abs(d.X));
            along = System.MathF.Max(along, System.MathF.Abs(d.Z));
        }

        // the camera looks down at 45°, so ground depth shows at about 0.7 of its length
        var aspect = GameInput.ScreenWidth / (float)System.Math.Max(1, GameInput.ScreenHeight);
        var size = System.MathF.Max((across + GRID_MARGIN) / aspect, ((along + GRID_MARGIN) * 0.71f) + GRID_MARGIN);
        camera.OrthographicSize = System.MathF.Max(size, CameraSetting.MIN_SIZE);
    }

    protected override void FixedUpdate()
    {
        if (player != null)
        {
            cameraSetting?.cameraSizeUpdate(player.getVelocity());
        }
    }

    /// <summary>A touch on a racer chooses it and offers the select button; a later touch can change the choice.</summary>
    public void onTouchEnded(RaycastHit[] hits, TouchPosition touch)
    {
        if (choiceMade)
        {
            return;
        }

        var picked = pick(hits, touch.position);
        if (picked == null)
        {
            return;
        }

        foreach (var racer in listEnemyRacers)
        {
            racer.setSelectImage(false);
        }

        picked.setSelectImage(true);
        player = picked;
        choiceUI?.setEnableSelectButton(true);
    }

    /// <summary>The select button: nothing until a racer is chosen, then the countdown for the chosen one.</summary>
    public void onStartGame()
    {
        if (player is not Recer chosen || choiceMade)
        {
            return;
        }

        choiceMade = true;
        if (cameraSetting != null)
        {
            cameraSetting.target = chosen.Transform;
        }

        chosen.selectScene(this);
        listEnemyRacers.Remove(chosen);
        touchEvent?.setEnabled(false);
        choiceUI?.refreshLap(playerTrackCount, raceGoalCount);
        choiceUI?.startCountdown(startRace);
    }

    private void startRace()
    {
        foreach (var racer in listEnemyRacers)
        {
            MiniGameRules.holdWeapons(racer, false);
            racer.startCar(raceGoalCount);
        }

        MiniGameRules.holdWeapons(player, false);
        (player as Recer)?.startCar(raceGoalCount);
        foreach (var checkPoint in listCheckPoints)
        {
            checkPoint.SetActive(true);
        }
    }

    private Recer? pick(RaycastHit[] hits, Vector2 screen)
    {
        foreach (var hit in hits)
        {
            if (hit.Collider.GameObject.GetComponentInParent<Recer>() is { } hitRacer && listEnemyRacers.Contains(hitRacer))
            {
                return hitRacer;
            }
        }

        var camera = cameraSetting?.mainCamera;
        if (camera == null)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(screen);
        if (System.MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return null;
        }

        var ground = ray.Position + (ray.Direction * (-ray.Position.Y / ray.Direction.Y));
        Recer? best = null;
        var bestDistance = PICK_RADIUS;
        foreach (var racer in listEnemyRacers)
        {
            var d = racer.Transform.Position - ground;
            var flat = new Vector2(d.X, d.Z).Length();
            if (flat < bestDistance)
            {
                best = racer;
                bestDistance = flat;
            }
        }

        return best;
    }
}
