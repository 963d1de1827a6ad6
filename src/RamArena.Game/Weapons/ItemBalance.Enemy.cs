using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>Balance of the enemies: their cars and items by world and stage.</summary>
public static partial class ItemBalance
{
    /// <summary>An enemy item's stats as fractions of the enemy's hit points, and its fire speed.</summary>
    private sealed record EnemyItem(float power, float shield, float fireSpeed);

    // indexed by item type; the mace (0) is never handed to an enemy
    private static readonly EnemyItem?[] enemyItems =
    {
        null,
        new(0.05f, 0f, 20f),
        new(0.013f, 0f, 1f),
        new(0.05f, 0f, 20f),
        new(0.05f, 0f, 0f),
        new(0.013f, 0f, 1.5f),
        new(0.006f, 0f, 0.1f),
        new(0.013f, 0f, 0f),
        new(0.005f, 0f, 0.2f),
        new(0.05f, 0.05f, 0f),
    };

    /// <summary>Size class of a new enemy: big cars and then middle ones creep in as the stages go on.</summary>
    public static CarType getEnemyCarType(int world, int stage)
    {
        var r = Dice.Range(0f, 100f);
        var a = (world * (stage - 3)) - 20f;
        if (r < a)
        {
            return CarType.TYPE_BIG;
        }

        return r < (stage * 0.5f) + 20f + a ? CarType.TYPE_MIDDLE : CarType.TYPE_SMALL;
    }

    public static int getEnemyStageByHP(int world, int stage) => (world * 150) + (stage * 20);

    /// <summary>How many items an enemy carries; none before stage 4.</summary>
    public static int getEnemyStageByItemCount(int world, int stage) => Dice.Range((stage / 4) - (stage / 8), stage / 4);

    public static int getEnemyStageByItemType(int world) => (world * 5) - 1;

    public static int getEnemyHPbyPOWER(int hp, ItemType type) => (int)((enemyItemOf(type)?.power ?? 0f) * hp);

    public static int getEnemyHPbyShield(int hp, ItemType type) => (int)((enemyItemOf(type)?.shield ?? 0f) * hp);

    public static float getEnemyHPbyFireSpeed(ItemType type) => enemyItemOf(type)?.fireSpeed ?? 0f;

    /// <summary>An item for an enemy or fighter of the given hit points, at the given level.</summary>
    public static ItemData makeEnemyItem(ItemType type, int level, int hp)
    {
        var item = new ItemData(type, level)
        {
            power = getEnemyHPbyPOWER(hp, type),
            shield = getEnemyHPbyShield(hp, type),
            fireSpeed = getEnemyHPbyFireSpeed(type),
            moveSpeed = 0f,
            addHP = 0,
        };
        return item;
    }

    private static EnemyItem? enemyItemOf(ItemType type)
    {
        var i = (int)type;
        return i >= 0 && i < enemyItems.Length ? enemyItems[i] : null;
    }
}
