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

    /// <summary>Creates the boss of a boss stage; nothing for BOSS_NONE.</summary>
    public Enemy? createBoss(BossType bossType, int world, int stage, GameObject? player, Vector3 pos)
    {
        if (bossType == BossType.BOSS_NONE || !bossPaths.TryGetValue(bossType, out var path))
        {
            return null;
        }

        if (AssetManager.Instance?.LoadObject(path) is not { } template)
        {
            Debug.LogError(path + " is not registered.");
            return null;
        }

        var boss = GameObject.Instantiate(template).GetComponent<Enemy>();
        if (boss == null)
        {
            Debug.LogError(path + " carries no enemy car.");
            return null;
        }

        boss.Transform.Position = pos;
        boss.initEnemyItems(player, world, stage);
        boss.setTeamIndex(1);
        boss.GameObject.SetActive(true);
        boss.Transform.Position = pos;
        listBossEnemys.Add(boss);
        return boss;
    }
}
