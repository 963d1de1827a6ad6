using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Stage;

/// <summary>
/// The stage's factory and registry of enemy cars: a pool of chasers handed out in turn, the
/// chasers alive now, and the bosses of the stage.
/// </summary>
public sealed partial class EnemyManager : Singleton<EnemyManager>
{
    public const int POOL_SIZE = 100;

    public Template? enemyFrontBase;
    public ObjectPoolData<EnemyFront>? enemyFrontObjectPool;
    public List<Enemy> listBossEnemys = new();
    public List<Enemy> listActiveEnemys = new(POOL_SIZE);

    /// <summary>Makes the pool of chasers, asleep under "EnemyFronts".</summary>
    public void initManager()
    {
        enemyFrontBase ??= AssetManager.Instance?.LoadObject(DriverTemplates.ENEMY_FRONT_KEY);
        if (enemyFrontBase == null)
        {
            Debug.LogError("EnemyManager has no enemy template.");
            return;
        }

        enemyFrontObjectPool = new ObjectPoolData<EnemyFront>(POOL_SIZE, enemyFrontBase, "EnemyFronts", false);
    }

    public Enemy? createEnemy(int world, int stage, GameObject? player, Vector3 pos)
    {
        if (enemyFrontObjectPool == null)
        {
            return null;
        }

        var enemy = enemyFrontObjectPool.getObject();
        enemy.Transform.Position = pos;
        enemy.initEnemyItems(player, world, stage);
        enemy.setTeamIndex(1);
        enemy.GameObject.SetActive(true);
        enemy.Transform.Position = pos;
        listActiveEnemys.Add(enemy);
        return enemy;
    }

    public List<Enemy> getActiveEnemys() => listActiveEnemys;

    public void removeEnemy(Enemy enemy) => listActiveEnemys.Remove(enemy);

    public void onNotDamageMode() => forEveryCar(c => c.onNotDamage());

    public void offNotDamageMode() => forEveryCar(c => c.offNotDamage());

    public void onEnemyPause() => forEveryCar(c => c.onPause());

    public void onEnemyResume() => forEveryCar(c => c.onResume());

    /// <summary>True once no boss of the stage is on the field, and on a stage without bosses.</summary>
    public bool checkBossKill()
    {
        foreach (var boss in listBossEnemys)
        {
            if (boss.IsAlive && boss.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    public void lastEnemyActive()
    {
        foreach (var enemy in listActiveEnemys)
        {
            enemy.LastEnemy();
        }
    }

    // the pool's sleepers too: one switched on later must not miss the pause or the shield
    private void forEveryCar(System.Action<Enemy> act)
    {
        if (enemyFrontObjectPool != null)
        {
            foreach (var enemy in enemyFrontObjectPool.getList())
            {
                act(enemy);
            }
        }

        foreach (var boss in listBossEnemys)
        {
            act(boss);
        }
    }
}
