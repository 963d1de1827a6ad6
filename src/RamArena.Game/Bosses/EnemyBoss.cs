using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Bosses;

/// <summary>
/// What every boss shares: a boss record with the table's hit points and power, the slow fixed
/// turn rate, the raised hit-point bar, and the chase-and-hold driving most of them use.
/// </summary>
public abstract class EnemyBoss : Enemy
{
    /// <summary>How far above an ordinary car's the bar floats, so it clears the tall bodies.</summary>
    public const float HP_BAR_RAISE = 3f;

    public float targetAngleUnLockTime;
    public float targetAngleLockTime;
    public float checkTime;
    public float timeUpdate;
    public bool angleLockState;
    public float nowAngle;
    public int bossPower;

    // the cycle clock of the boss's attack, run on the physics step so it pauses with the game
    protected float cycleTime;

    /// <summary>The boss type whose table values this boss takes.</summary>
    protected abstract BossType bossType { get; }

    protected abstract CarType bossCarType { get; }

    /// <summary>The bumper keeps its bar low, the taller bodies lift theirs.</summary>
    protected virtual bool raiseHPBar => true;

    /// <summary>The hit points of this boss; a train half takes half the train's.</summary>
    protected virtual int bossHP => BossBalance.getBossTypeByHP(bossType);

    protected virtual int tablePower => BossBalance.getBossTypeByPower(bossType);

    public override void initEnemyItems(GameObject? player, int world, int stage)
    {
        bossState = true;
        emptyObject?.SetActive(false);
        playerObject = player;
        worldCount = world;
        stageCount = stage;
        startPosObject = Transform.Position;
        var car = new CarData(bossCarType, bossType) { hp = bossHP };
        enemyCarData = car;
        bossPower = tablePower;
        listItems = new System.Collections.Generic.List<ItemData?> { null, null, null, null };
        initObjectData(car, null, null, null, null, null);
        handlePower = modelHandlePower = staticHandlePower = staticModelHandlePower = 5f;
        staticMaxSpeed = maxSpeed;
        if (raiseHPBar && hpUI != null && !hpRaised)
        {
            hpRaised = true;
            hpUI.Transform.LocalPosition += new Vector3(0f, HP_BAR_RAISE, 0f);
        }

        objectAngle = modelAngle = nowAngle = 0f;
        angleLockState = false;
        checkTime = 0f;
        timeUpdate = 0f;
        cycleTime = 0f;
        initBoss();
    }

    private bool hpRaised;

    /// <summary>The boss's own set-up after the common one.</summary>
    protected abstract void initBoss();

    /// <summary>Draws the two phase lengths once for the boss's life.</summary>
    protected void drawPhases(float chaseMin, float chaseMax, float holdMin, float holdMax)
    {
        targetAngleUnLockTime = Dice.Range(chaseMin, chaseMax);
        targetAngleLockTime = Dice.Range(holdMin, holdMax);
    }

    /// <summary>
    /// One step of chase and hold: the first phase is a hold of the start course, then the phases
    /// flip whenever the running one has lasted its length.
    /// </summary>
    protected void chaseAndHold()
    {
        timeUpdate += Time.FixedDeltaTime;
        if (timeUpdate >= checkTime)
        {
            angleLockState = !angleLockState;
            checkTime = angleLockState ? targetAngleLockTime : targetAngleUnLockTime;
            timeUpdate = 0f;
        }

        // a locked angle is the holding phase; the boss runs the player down only while it is free
        if (!angleLockState)
        {
            aimAtPlayer();
        }

        updateControl(1f, nowAngle);
    }

    /// <summary>True while the boss is running down the player rather than holding its course.</summary>
    public bool isChasing => !angleLockState;

    /// <summary>Turns the wanted heading towards the player.</summary>
    protected void aimAtPlayer()
    {
        if (playerObject == null)
        {
            return;
        }

        var d = playerObject.Transform.Position - Transform.Position;
        nowAngle = GameUtils.Vector2ToDegree(d.X, d.Z) + 90f;
    }

    /// <summary>
    /// The damage of a side for the bosses that ram with their power (the bumper and the train):
    /// its item's power, or the boss's own power; sometimes doubled. The shooting bosses ram like
    /// any enemy and hurt with their shots and puddles instead.
    /// </summary>
    protected int powerDamage(CrashDirection crash)
    {
        var damage = crash != CrashDirection.CRASH_NONE && getDirectionItem(crash) is { } item ? item.getPower() : bossPower;
        if (Dice.Range(0f, 100f) < criticalPercent)
        {
            damage *= 2;
        }

        return damage;
    }
}
