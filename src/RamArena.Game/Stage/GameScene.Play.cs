using System;
using System.Collections;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>The viewport half a touch falls in: −1 left, +1 right (the middle counts as right).</summary>
    public static float steerOf(float viewportX) => viewportX < 0.5f ? -1f : 1f;

    protected override void Update()
    {
        // on the desktop, Escape or P works the pause button
        if ((GameInput.GetKeyDown(Keys.Escape) || GameInput.GetKeyDown(Keys.P)) && gameUI != null && gameUI.getPauseButtonState() && !gameOverState && !sceneChange)
        {
            onPause();
            return;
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
        // ability choices come with the ability screens; until then pending ones wait in the run
        startEnemyCreate();
    }

    private void startEnemyCreate()
    {
        if (bossStage)
        {
            enemyManager!.createBoss(Bosses.BossBalance.getBossType(worldCount, stageCount), worldCount, stageCount, playerObject!, new Vector3(0, 0, 25));
            return;
        }

        StartCoroutine(createEnemyUpdate());
    }

    private IEnumerator createEnemyUpdate()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            if (createCount < goalCount)
            {
                var size = cameraSettingComponent?.getNowSize() ?? 8f;
                enemyManager!.createEnemy(worldCount, stageCount, playerObject!, getRandomEnemyPos(size * 4f));
                createCount++;
            }

            yield return new WaitForSeconds(2f);
        }
    }

    /// <summary>Room left between a new enemy and the walls, so it never appears inside one.</summary>
    public const float SPAWN_WALL_MARGIN = 2f;

    /// <summary>
    /// A spawn point up to 34 from the centre, kept away from the player. The arena is narrower
    /// than that across, so a point beyond a side wall is brought back inside it.
    /// </summary>
    public Vector3 getRandomEnemyPos(float cameraSize)
    {
        var p = playerObject?.Transform.Position ?? Vector3.Zero;
        var spot = getRandomEnemyPos(cameraSize, p, Dice.Range(0f, 360f), Dice.Range(5f, 34f));
        return ArenaBounds.keepInside(spot, SPAWN_WALL_MARGIN);
    }

    /// <summary>The spawn rule for a drawn angle and radius (split out so the rule can be tested).</summary>
    public static Vector3 getRandomEnemyPos(float cameraSize, Vector3 player, float angle, float radius)
    {
        var c = Vector3.Normalize(GameUtils.DegreeToVector3(angle)) * radius;
        var distance = Vector3.Distance(c, player);
        if (distance >= 25f)
        {
            return c;
        }

        var away = c - player;
        var pushed = c + (away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitZ) * (cameraSize - distance);
        if (pushed.Length() > 34f)
        {
            return new Vector3(-c.X, -c.Y, c.Z);
        }

        return pushed;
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
