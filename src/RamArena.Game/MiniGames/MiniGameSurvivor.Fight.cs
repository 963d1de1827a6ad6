using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.Cars;

namespace RamArena.Game.MiniGames;

public sealed partial class MiniGameSurvivor
{
    /// <summary>Cars past the edge fall; cars deep enough are destroyed.</summary>
    public void checkGravity()
    {
        var centre = planeTransform != null ? planeTransform.Position : Vector3.Zero;
        if (player != null)
        {
            if (!playerFalling && Vector3.Distance(centre, player.Transform.Position) > planeDistance)
            {
                playerFalling = true;
                activeGravity(player);
                if (cameraSetting != null)
                {
                    cameraSetting.target = null;
                }
            }

            sinkUnder(player);
            if (player.Transform.Position.Y < FALL_DEPTH)
            {
                player.activeDamage(CrashDirection.CRASH_NONE, 999999, true);
            }
        }

        for (var i = listFighters.Count - 1; i >= 0; i--)
        {
            var fighter = listFighters[i];
            if (Vector3.Distance(centre, fighter.Transform.Position) > planeDistance)
            {
                activeGravity(fighter);
                listFighters.RemoveAt(i);
                listDownFighters.Add(fighter);
            }
        }

        for (var i = listDownFighters.Count - 1; i >= 0; i--)
        {
            var fighter = listDownFighters[i];
            sinkUnder(fighter);
            if (fighter.Transform.Position.Y < FALL_DEPTH)
            {
                fighter.activeDamage(CrashDirection.CRASH_NONE, 999999, true);
                listDownFighters.RemoveAt(i);
            }
        }
    }

    /// <summary>A car over the edge: no more control, gravity on, nothing held, no shadow.</summary>
    public void activeGravity(BaseCar car)
    {
        car.stopUpdate();
        if (car.thisRigidbody is { } body)
        {
            body.UseGravity = true;
            body.GroundHeight = null;
            body.Constraints = RigidbodyConstraints.None;
        }

        car.getCarModel()?.removeShadow();
    }

    /// <summary>The fighters on the platform pick a target when they have none and drive at it.</summary>
    public void objectsUpdate()
    {
        if (!gameStartState || gameEndState)
        {
            return;
        }

        var centre = planeTransform != null ? planeTransform.Position : Vector3.Zero;
        for (var i = 0; i < listFighters.Count; i++)
        {
            var fighter = listFighters[i];
            if (!fighter.isLife())
            {
                listFighters.RemoveAt(i);
                i--;
                initPercent();
                continue;
            }

            if (!fighter.checkTarget())
            {
                chooseTarget(fighter, i);
            }

            fighter.fighterUpdate(centre, planeDistance - 0.5f);
        }
    }

    public void checkGameState()
    {
        if (gameEndState || player == null)
        {
            return;
        }

        if (player.isLife() && listFighters.Count > 0)
        {
            return;
        }

        gameEndState = true;
        lastScore = listFighters.Count + 1;
        gameUI?.joystickEnded();
        getItems(lastScore);
        survivorUI?.playResult(lastScore, sceneOut);
    }

    /// <summary>The place earns its cards once; a podium place opens the bet race.</summary>
    public void getItems(int score)
    {
        if (rewardsGranted || leftEarly)
        {
            return;
        }

        rewardsGranted = true;
        rewardItems = MiniGameRewards.grant(MiniGameState.MINIGAME_SURVIVOR, score);
        MiniGameRules.unlockAfter(MiniGameState.MINIGAME_SURVIVOR, score);
        survivorUI?.showRewards(rewardItems);
    }

    /// <summary>Whether the pause may open: not once the fight has ended or is being left.</summary>
    public bool canPause() => !gameEndState && !leftEarly;

    /// <summary>Back to the garage from the pause: no place, no cards, no result.</summary>
    public void leaveEarly()
    {
        if (gameEndState || leftEarly)
        {
            return;
        }

        leftEarly = true;
        gameEndState = true;
        gameUI?.joystickEnded();
        survivorUI?.StopAllCoroutines();
        sceneOut();
    }

    public void sceneIn() => MiniGameSceneKit.fadeIn(sceneOutUI, sceneOutBlack);

    public void sceneOut()
    {
        touchEvent?.setEnabled(false);
        MiniGameSceneKit.fadeOut(sceneOutUI, sceneOutBlack, MiniGameSceneKit.backToGarage);
    }

    private void chooseTarget(Fighter fighter, int i)
    {
        var r = Dice.Range(0f, 100f);
        if (percentPlayer >= r && player != null && !playerFalling)
        {
            fighter.reSettingTarget(player.GameObject, true);
        }
        else if (r <= percentRandomTarget && listRandomTargets.Count > 0)
        {
            fighter.reSettingTarget(listRandomTargets[Dice.Range(0, listRandomTargets.Count)], false);
        }
        else if (listFighters.Count > 1)
        {
            var k = Dice.Range(0, listFighters.Count);
            if (k == i)
            {
                k = (k + 1) % listFighters.Count;
            }

            fighter.reSettingTarget(listFighters[k].GameObject, true);
        }
        else if (player != null && !playerFalling)
        {
            // the last fighter has nobody but the player left to ram
            fighter.reSettingTarget(player.GameObject, true);
        }
    }

    // a car sunk under the platform's top would still bump those on it in the flat solver
    private static void sinkUnder(BaseCar car)
    {
        if (car.Transform.Position.Y < UNDER_PLATFORM && car.boxCollider != null && car.boxCollider.Enabled)
        {
            car.boxCollider.Enabled = false;
        }
    }
}
