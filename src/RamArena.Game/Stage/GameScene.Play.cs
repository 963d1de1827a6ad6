using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>The viewport half a touch falls in: −1 left, +1 right (the middle counts as right).</summary>
    public static float steerOf(float viewportX) => viewportX < 0.5f ? -1f : 1f;

    protected override void Update()
    {
        // on the desktop, Escape or P works the pause button, and with the pause popup open its close button
        // the tutorial's stopped pages stay until their own button: the pause would start the game under them
        if ((GameInput.GetKeyDown(Keys.Escape) || GameInput.GetKeyDown(Keys.P)) && gameUI != null && !(tutorial3?.holdsTheGame ?? false))
        {
            // not over the ability choice: the pause popup would open underneath it
            if (gameUI.getPauseButtonState() && !gameOverState && !sceneChange && !stopCar)
            {
                onPause();
                return;
            }

            if (gameUI.closePause())
            {
                return;
            }
        }

        touchEvent?.touchUpdate();
        if (doorOpenState && !sceneChange)
        {
            stageChange();
        }
    }

    protected override void FixedUpdate()
    {
        if (gameOverState || sceneChange || stopCar || playerComponent == null)
        {
            return;
        }

        var player = playerComponent;
        cameraSettingComponent?.cameraSizeUpdate(player.getVelocity());
        if (gameStart)
        {
            nowAngle = GameUtils.angleConvertPositiveNumber(nowAngle + (addAngle * moveDirection));
            player.playerControl(1f, nowAngle);
        }

        if (!player.fullHP() && healManager != null && healManager.crashCheck(player.Transform.Position))
        {
            player.healActive(ItemBalance.healPercent);
            soundManager!.playSound("heal");
        }

        if (!player.isLife())
        {
            FadeDrift(0f);
            gameOver();
        }
    }

    private void onTouchBegan(Vector2 screen)
    {
        if (!gameStart)
        {
            gameStart = true;
            gameUI?.hideSteerHint();
            firstTouch();
        }

        moveDirection = steerOf(ViewportX(screen));
        if (audioPlayerDrift != null)
        {
            audioPlayerDrift.DOKill();
            audioPlayerDrift.Stop();
            audioPlayerDrift.Loop = true;
            audioPlayerDrift.Volume = 0f;
            audioPlayerDrift.Play();
            audioPlayerDrift.DOFade(1f, 1f).SetDelay(1f);
        }
    }

    private void onTouchMoved(Vector2 screen) => moveDirection = steerOf(ViewportX(screen));

    private void onTouchEnded()
    {
        moveDirection = 0f;
        FadeDrift(0f);
    }

    private float ViewportX(Vector2 screen) =>
        mainCamera != null ? mainCamera.ScreenToViewportPoint(new Vector3(screen, 0f)).X : screen.X / Math.Max(1, GameInput.ScreenWidth);

    private void FadeDrift(float volume)
    {
        if (audioPlayerDrift != null)
        {
            audioPlayerDrift.DOKill();
            audioPlayerDrift.DOFade(volume, 1f);
        }
    }

    private void firstTouch()
    {
        if (tutorialState)
        {
            tutorial3?.nextTutorial(tutorialPause);
        }

        // choices left over from the last stage come first; the enemies follow the last of them
        if (playerDataManager!.getAbilityState() > 0)
        {
            getRotateNewAbility(true);
        }
        else
        {
            startEnemyCreate();
        }
    }

    public void UpdateKillCount()
    {
        killCount++;
        gameUI!.updateKillCount(killCount, goalCount);
        if (bossStage ? enemyManager!.checkBossKill() : killCount >= goalCount)
        {
            stageClear();
        }
    }

    /// <summary>Leaves the stage: −1 next stage, −2 restart, anything else home with that index.</summary>
    public void sceneOut(int index)
    {
        touchEvent?.setEnabled(false);
        sceneChange = true;
        if (audioPlayerDrift != null)
        {
            audioPlayerDrift.DOKill();
            audioPlayerDrift.Stop();
            audioPlayerDrift = null;
        }

        void Leave()
        {
            switch (index)
            {
                case -1:
                    sceneChangeManager!.nextStage();
                    break;
                case -2:
                    sceneChangeManager!.sceneChangeGame();
                    break;
                default:
                    sceneChangeManager!.sceneChangeCarSetting(index);
                    soundManager!.stopBGMFade();
                    break;
            }
        }

        if (sceneOutUI != null && sceneOutBlack != null)
        {
            sceneOutUI.SetActive(true);
            sceneOutBlack.Color = new Color(0, 0, 0, 0);
            sceneOutBlack.DOFade(1f, 0.2f).OnComplete(Leave);
        }
        else
        {
            Leave();
        }
    }
}
