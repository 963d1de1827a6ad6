using System;

namespace RamArena.Game.Weapons;

/// <summary>Balance of a stage: how many enemies it needs and how often the map throws stones.</summary>
public static partial class ItemBalance
{
    public const int MAX_STAGE = 20;
    public const int killEnemyEXP = 10;
    public const int coinByGold = 49;
    public const float healPercent = 9f;

    /// <summary>Kills a stage needs: 5 + stage / 2 in world 1, 7 × world + stage / 3 beyond.</summary>
    public static int getEnemyCreateCount(int world, int stage) => world <= 1 ? 5 + (stage / 2) : (7 * world) + (stage / 3);

    /// <summary>Seconds between map hazards; none in the first three stages of world 1.</summary>
    public static float getMapStoneCreateTime(int world, int stage)
    {
        float seconds;
        if (world <= 1)
        {
            seconds = stage <= 3 ? 99999f : 16f - (0.3f * stage);
        }
        else
        {
            seconds = 7f - (0.5f * world) - (0.2f * stage);
        }

        return Math.Max(seconds, 0.01f);
    }
}
