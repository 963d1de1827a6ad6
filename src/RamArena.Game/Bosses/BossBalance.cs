using System.Collections.Generic;
using RamArena.Game.App;

namespace RamArena.Game.Bosses;

/// <summary>The bosses in order of appearance, with their hit points and power.</summary>
public static class BossBalance
{
    /// <summary>One boss of the table.</summary>
    public sealed record BossInfo(BossType type, int hp, int power);

    public static readonly IReadOnlyList<BossInfo> listBosses = new[]
    {
        new BossInfo(BossType.BOSS_DROP, 3000, 15),
        new BossInfo(BossType.BOSS_TANK, 4500, 100),
        new BossInfo(BossType.BOSS_CARRY, 6000, 75),
        new BossInfo(BossType.BOSS_BUMBER, 8000, 30),
        new BossInfo(BossType.BOSS_TRAIN, 10000, 45),
        new BossInfo(BossType.BOSS_HELICOPTER, 12000, 75),
    };

    /// <summary>The boss of a boss stage: stage 10 and 20 of each world, two bosses a world.</summary>
    public static BossType getBossType(int world, int stage)
    {
        var index = (stage / (GameConstants.MAX_STAGE / 2)) + (2 * world) - 3;
        return index >= 0 && index < listBosses.Count ? listBosses[index].type : BossType.BOSS_NONE;
    }

    public static int getBossTypeByHP(BossType type) => Find(type)?.hp ?? 1000;

    public static int getBossTypeByPower(BossType type) => Find(type)?.power ?? 50;

    private static BossInfo? Find(BossType type)
    {
        foreach (var boss in listBosses)
        {
            if (boss.type == type)
            {
                return boss;
            }
        }

        return null;
    }
}
