using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Stage;

public sealed partial class EnemyManager
{
    /// <summary>Where each boss's template lives.</summary>
    public static readonly IReadOnlyDictionary<BossType, string> bossPaths = new Dictionary<BossType, string>
    {
        [BossType.BOSS_BUMBER] = "Object/BossBumber",
        [BossType.BOSS_TRAIN] = "Object/BossTrain",
        [BossType.BOSS_TANK] = "Object/BossTank",
        [BossType.BOSS_HELICOPTER] = "Object/BossHelicopter",
        [BossType.BOSS_DROP] = "Object/BossDrop",
        [BossType.BOSS_CARRY] = "Object/BossCarry",
        [BossType.BOSS_TRAIN_FRONT] = "Object/BossTrainFront",
        [BossType.BOSS_TRAIN_BACK] = "Object/BossTrainBack",
    };

    // the hit points of the chaser that plays a boss whose template is not registered
    private static readonly IReadOnlyDictionary<BossType, int> standInBossHP = new Dictionary<BossType, int>
    {
        [BossType.BOSS_DROP] = 3000,
        [BossType.BOSS_TANK] = 4500,
        [BossType.BOSS_CARRY] = 6000,
        [BossType.BOSS_BUMBER] = 8000,
        [BossType.BOSS_TRAIN] = 10000,
        [BossType.BOSS_HELICOPTER] = 12000,
    };

    /// <summary>Creates the boss of a boss stage; nothing for BOSS_NONE.</summary>
    public Enemy? createBoss(BossType bossType, int world, int stage, GameObject? player, Vector3 pos)
    {
        if (bossType == BossType.BOSS_NONE || !bossPaths.TryGetValue(bossType, out var path))
        {
            return null;
        }

        Enemy? boss;
        if (AssetManager.Instance?.LoadObject(path) is { } template)
        {
            boss = GameObject.Instantiate(template).GetComponent<Enemy>();
            if (boss == null)
            {
                Debug.LogError(path + " carries no enemy car.");
                return null;
            }

            boss.Transform.Position = pos;
            boss.initEnemyItems(player, world, stage);
        }
        else
        {
            boss = createStandInBoss(bossType, world, stage, player, pos);
            if (boss == null)
            {
                return null;
            }
        }

        boss.setTeamIndex(1);
        boss.GameObject.SetActive(true);
        boss.Transform.Position = pos;
        listBossEnemys.Add(boss);
        return boss;
    }

    // no template registered for the boss: a chaser in the boss's body with the boss's hit points plays it
    private EnemyFront? createStandInBoss(BossType bossType, int world, int stage, GameObject? player, Vector3 pos)
    {
        if (enemyFrontBase == null)
        {
            return null;
        }

        var boss = GameObject.Instantiate(enemyFrontBase).GetComponent<EnemyFront>()!;
        boss.GameObject.Name = "Boss" + bossType;
        boss.Transform.Position = pos;
        boss.initEnemyItems(player, world, stage);
        var car = new CarData(CarType.TYPE_BIG, bossType) { hp = standInBossHP.GetValueOrDefault(bossType, 1000) };
        boss.enemyCarData = car;
        boss.initObjectData(car, null, null, null, null, null);
        boss.handlePower = boss.modelHandlePower = boss.staticHandlePower = boss.staticModelHandlePower = 5f;
        boss.bossState = true;
        return boss;
    }
}
