using System.Collections;
using System.Collections.Generic;
using RamArena.Engine;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>The physics step length that freezes the physics while paused.</summary>
    public const float PausedFixedStep = 1000000f;

    private void gameEndedAction()
    {
        gameOverState = true;
        touchEvent?.setEnabled(false);
        var data = dataManager!;
        // a world played before the worlds ahead of it were (a run begun straight in a later
        // world, a short list in the save) gets its place in the list rather than the next one
        while (data.listTopScore.Count < worldCount)
        {
            data.listTopScore.Add(0);
        }

        if (data.listTopScore[worldCount - 1] < stageCount)
        {
            data.listTopScore[worldCount - 1] = stageCount;
        }

        savePlayData();
        enemyManager?.onNotDamageMode();
    }

    /// <summary>Credits what the run collected since it was last credited, and stores the save.</summary>
    public void savePlayData()
    {
        var data = dataManager!;
        var fresh = playerDataManager!.takeUncredited();
        data.coin += fresh.coinCount * ItemBalance.coinByGold;
        data.addItemCards(fresh.itemCards);
        data.keyNormal += fresh.keyNormal;
        data.keyUnique += fresh.keyUnique;
        data.saveData();
    }

    private void gameOver()
    {
        if (gameOverState)
        {
            return;
        }

        gameEndedAction();
        StartCoroutine(gameOverChangeScene());
    }

    private IEnumerator gameOverChangeScene()
    {
        yield return new WaitForSeconds(1f);
        if (playerDataManager!.getOneMoreState())
        {
            gameOverUI(false);
        }
        else
        {
            gameUI!.onOneMore(gameOneMore, () => gameOverUI(false));
        }
    }

    /// <summary>The continue: the car comes back with three seconds of invulnerability.</summary>
    public void gameOneMore()
    {
        gameUI!.offOneMore();
        gameOverState = false;
        touchEvent?.setEnabled(true);
        enemyManager?.offNotDamageMode();
        playerComponent!.rebirthActive();
        StartCoroutine(oneMoreNotDamage());
        playerDataManager!.setOneMoreState(true);
    }

    private IEnumerator oneMoreNotDamage()
    {
        playerComponent!.onGameStateNotDamage();
        yield return new WaitForSeconds(3f);
        playerComponent.offGameStateNotDamage();
    }

    /// <summary>The door of the last stage was passed.</summary>
    public void gameClear()
    {
        var data = dataManager!;
        if (data.clearMaxWorld < worldCount)
        {
            data.clearMaxWorld = worldCount;
            openNewWorld = true;
        }

        doorOpenState = false;
        gameEndedAction();
        gameOverUI(true);
    }

    private void gameOverUI(bool clear)
    {
        var run = playerDataManager!;
        var cards = new List<int>();
        foreach (var n in run.getItemTypeList())
        {
            cards.Add(n);
        }

        gameUI!.onGameOver(stageCount, dataManager!.listTopScore[worldCount - 1], run.getCoinCount() * ItemBalance.coinByGold, cards, newWorld);
        soundManager!.playSound(clear ? "gameclear" : "gameover");
    }

    private void newWorld()
    {
        if (openNewWorld && worldCount <= 2)
        {
            gameUI!.onWorldOpen(worldCount + 1, () => sceneOut(0));
            dataManager!.selectMaxWorld = worldCount + 1;
            dataManager.saveData();
            soundManager!.playSound("openNewWorld");
            return;
        }

        sceneOut(0);
    }

    /// <summary>The pause button: freeze the game and open the pause popup.</summary>
    public void onPause()
    {
        gameUI!.setPauseButtonOnOff(false);
        freezeGame();
        soundManager!.allSoundPause();
        gameUI.onPause(playerDataManager!.getAbilityCurrent(), pauseHome, pauseRestart, pauseClose);
    }

    private void pauseHome()
    {
        onResume();
        sceneOut(0);
        gameUI!.setPauseButtonOnOff(true);
        savePlayData();
    }

    private void pauseRestart()
    {
        onResume();
        savePlayData();
        sceneChangeManager!.StageIndex = 1;
        playerDataManager!.initPlayerData(playerComponent!.getMaxHP(), ItemBalance.getMapByStage(worldCount), ItemBalance.getMapByStageFixed(worldCount));

        // a new run gets a fresh deck too, or the take-once abilities of the old run stay out of it
        playerDataManager.makeAbilityDeck(dataManager!.getSelectFrontItem(), dataManager.getSelectBackItem());
        sceneOut(-2);
        gameUI!.setPauseButtonOnOff(true);
    }

    private void pauseClose()
    {
        onResume();
        gameUI!.setPauseButtonOnOff(true);
    }

    /// <summary>Game time runs again and cars and sounds go on.</summary>
    public void onResume()
    {
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.016666668f;
        enemyManager?.onEnemyResume();
        playerComponent?.onResume();
        soundManager?.allSoundResume();
    }

    private void freezeGame()
    {
        Time.TimeScale = 0f;
        Time.FixedDeltaTime = PausedFixedStep;
        enemyManager?.onEnemyPause();
        playerComponent?.onPause();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // with the pause popup open, or a tutorial page holding the game, focus changes leave everything as it is
        if (gameUI == null || !gameUI.getPauseButtonState() || (tutorial3?.holdsTheGame ?? false))
        {
            return;
        }

        if (hasFocus)
        {
            onResume();
        }
        else
        {
            freezeGame();
        }
    }

    /// <summary>The tutorial's pause: time stops, nothing opens, the sounds go on.</summary>
    public void tutorialPause() => freezeGame();

    protected override void OnDestroy()
    {
        // a stage left while frozen must not leave the next scene frozen
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.016666668f;
    }
}
