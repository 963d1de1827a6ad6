using RamArena.Engine;
using RamArena.Game.Weapons;

namespace RamArena.Game.App;

/// <summary>An equipment item: its type, rank, level and stats, with the level-1 values upgrades start from.</summary>
public sealed partial class ItemData : ToJson
{
    public ObscuredInt objectIndex;
    public ItemType itemType;
    public ObscuredInt power;
    public ObscuredInt shield;
    public ObscuredFloat fireSpeed;
    public ObscuredFloat moveSpeed;
    public ObscuredInt addHP;
    public ObscuredInt startPower;
    public ObscuredInt startShield;
    public ObscuredFloat startFireSpeed;
    public ObscuredFloat startMoveSpeed;
    public ObscuredInt startHP;
    public ObscuredFloat buffPer;
    public ObscuredFloat startBuffPer;
    public ItemRank rank;
    public ObscuredInt level;
    public ObscuredInt hiddenIndex;

    // the mounted behaviour using this record right now; not owned and never stored
    public Behaviour? itemSkill;

    /// <summary>A new inventory item at level 1.</summary>
    public ItemData(ItemType type, ItemRank rank)
    {
        hiddenIndex = 0;
        objectIndex = DataManager.getObjectIndex();
        itemType = type;
        this.rank = rank;
        level = 1;
        if (isSoundType(type))
        {
            buffPer = startBuffPer = ItemBalance.getSoundBuffStart(type);
        }

        var f = ItemBalance.getRankByStatus(rank);
        power = (int)(f * ItemBalance.getPowerStart(type, rank));
        shield = (int)(f * ItemBalance.getShieldStart(type, rank));
        fireSpeed = ItemBalance.getFireSpeedStart(type, rank);
        moveSpeed = f * ItemBalance.getMoveSpeedStart(type, rank);
        addHP = (int)(f * ItemBalance.getHPStart(type, rank));
        buffPer = f * buffPer;

        // the start values carry the rank factor, the start buff does not
        startPower = power;
        startShield = shield;
        startFireSpeed = fireSpeed;
        startMoveSpeed = moveSpeed;
        startHP = addHP;
    }

    /// <summary>An item for an enemy, racer or fighter car: no id, rank normal, no move speed or hit points.</summary>
    public ItemData(ItemType type, int level)
    {
        objectIndex = -1;
        itemType = type;
        rank = ItemRank.RANK_NORMAL;
        this.level = level;
        power = startPower = ItemBalance.getPowerStart(type, rank);
        shield = startShield = ItemBalance.getShieldStart(type, rank);
        fireSpeed = startFireSpeed = ItemBalance.getFireSpeedStart(type, rank);
        moveSpeed = startMoveSpeed = 0f;
        addHP = startHP = 0;
        if (isSoundType(type))
        {
            buffPer = startBuffPer = ItemBalance.getSoundBuffStart(type);
        }
    }

    /// <summary>A copy for a car to change freely; it keeps the source's id.</summary>
    public ItemData(ItemData supData)
    {
        objectIndex = supData.objectIndex.Value;
        itemType = supData.itemType;
        power = supData.power.Value;
        shield = supData.shield.Value;
        fireSpeed = supData.fireSpeed.Value;
        moveSpeed = supData.moveSpeed.Value;
        addHP = supData.addHP.Value;
        startPower = supData.startPower.Value;
        startShield = supData.startShield.Value;
        startFireSpeed = supData.startFireSpeed.Value;
        startMoveSpeed = supData.startMoveSpeed.Value;
        startHP = supData.startHP.Value;
        buffPer = supData.buffPer.Value;
        startBuffPer = supData.startBuffPer.Value;
        rank = supData.rank;
        level = supData.level.Value;
    }

    public static bool isSoundType(ItemType type) => type >= ItemType.TYPE_SOUND_POWER && type <= ItemType.TYPE_SOUND_DROP_PERCENT;

    public void powerUp(float per) => power = power + stepUp(per, power);

    public void shieldUp(float per) => shield = shield + stepUp(per, shield);

    public void hpUp(float per) => addHP = addHP + stepUp(per, addHP);

    public void speedUp(float per) => moveSpeed = moveSpeed + (per / 100f * moveSpeed);

    // a buff always adds at least one point, however small the stat
    private static int stepUp(float per, int value)
    {
        var b = (int)(per / 100f * value);
        return b < 2 ? 1 : b;
    }
}
