using System.Collections;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>The door the arrow points at once the stage is cleared.</summary>
    public const float DoorLineZ = 30f;

    /// <summary>Half the width of the door lane.</summary>
    public const float DoorHalfWidth = 5.5f;

    private void stageClear()
    {
        if (gameClearState)
        {
            return;
        }

        gameClearState = true;
        var run = playerDataManager!;
        const float e = ItemBalance.killEnemyEXP;
        var bonus = run.getEXPplusKillCount();
        run.setXP(run.getNowXP() + (((e * 0.2f) + e) * bonus) + (e * (killCount - bonus)));
        gameUI!.updateXPprogress(run.getNowXP() / run.getMaxXP(), run.getLevel(), true);
        gameUI.updateLevel(run.getLevel());
        if (run.getAbilityState() > 0)
        {
            soundManager!.playSound("levelUp");
            playerComponent!.onLevelUp();
        }

        gameUI.activeClear();
        playerComponent!.onGameStateNotDamage();
        run.stageClear();
        soundManager!.playSound("stageClear");
        GameEvents.report("GAMEPLAY", "WORLD" + worldCount, "STAGE" + stageCount, 1);
        StartCoroutine(checkAbility());
    }

    private IEnumerator checkAbility()
    {
        yield return new WaitForSeconds(0.5f);
        pullDrops();
        yield return new WaitForSeconds(1f);
        doorOpenState = true;
        doorLockCollider?.SetActive(false);
        worldObject?.unlockDoor();
        if (claerParticle != null)
        {
            claerParticle.SetActive(true);
            claerParticle.GetComponent<EffectObject>()?.playEffect();
        }
        if (playerDataManager!.getAbilityState() > 0)
        {
            getRotateNewAbility(false);
        }
    }

    /// <summary>Whether a point is through the open door: beyond its line and inside its lane.</summary>
    public static bool isThroughDoor(float x, float z) => z > DoorLineZ && x > -DoorHalfWidth && x < DoorHalfWidth;

    private void stageChange()
    {
        var player = playerComponent!;
        var p = player.Transform.Position;
        if (!isThroughDoor(p.X, p.Z))
        {
            return;
        }

        playerDataManager!.setHP(player.getNowHP() / (float)player.getMaxHP());
        if (stageCount >= ItemBalance.MAX_STAGE)
        {
            gameClear();
        }
        else
        {
            sceneOut(-1);
            soundManager!.playSound("stageChange");
        }
    }
}
