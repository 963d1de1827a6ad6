using System.Collections;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Stage;

// The enemies of a stage: the boss, or one chaser every three seconds up to the goal.
public sealed partial class GameScene
{
    private void startEnemyCreate()
    {
        startMapStones();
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
}
