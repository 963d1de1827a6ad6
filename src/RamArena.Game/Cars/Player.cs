using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Abilities;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

/// <summary>
/// The car the player drives: steered by the stage's control angle within 45° of its nose,
/// carrying the run's abilities, unhurt through its front and halved against walls.
/// </summary>
public partial class Player : BaseCar
{
    public GameObject? noDamageImage;
    public GameObject? imagePlayerSelect;
    public ParticleSystem? healParticle;
    public Transform? cameraTargetBase;
    public Transform? cameraTarget;
    public ParticleSystem? particleLevelUp;

    /// <summary>Glints played each time a coin flies into the car.</summary>
    public ParticleSystem? particleCollect;
    public Vector3 smoothVelocity = Vector3.Zero;
    public GameBasicDelegate? damageCallback;
    public GameBasicDelegate? lowhpCallback;
    public GameBasicDelegate? highCallback;
    public float baseMaxSpeed;
    public List<AbilityBase> listAbilitys = new();

    // the abilities are walked on every frame and crash, and an ability may change the list
    private readonly ListSnapshot<AbilityBase> abilitySnapshot = new();
    public bool gameStateNotDamage;
    public int baseDamage;
    public bool notSlowState;
    public bool notHandleState;

    public override void initObjectData(CarData car, ItemData? left, ItemData? right, ItemData? front, ItemData? back, ItemData? itemSound)
    {
        base.initObjectData(car, left, right, front, back, itemSound);
        var rank = CarUtils.getCarRank(car.getCarType(), car.getCarIndex());
        var bonusHP = CarBanalce.getRankByCarHP(rank);
        maxHP += bonusHP;
        nowHP += bonusHP;
        hpUIComponent?.setValue(nowHP);

        maxSpeed += CarBanalce.getRankByCarSpeed(rank);
        staticMaxSpeed = maxSpeed;
        speedMin = 0.8f * maxSpeed;

        handlePower = modelHandlePower = staticHandlePower = staticModelHandlePower =
            (car.getHandle() + CarBanalce.getRankByCarHandle(rank)) * 2.1f;

        baseMaxSpeed = maxSpeed;
        baseDamage = ItemBalance.playerBasicDamage;
        wallCrashPlusDamage = 0.5f;
    }

    /// <summary>One control step; the car never turns more than 45° off its nose in one go.</summary>
    public void playerControl(float d, float a)
    {
        var b = a;
        if (a > modelAngle + 180f)
        {
            b = a - 360f;
        }
        else if (a < modelAngle - 180f)
        {
            b = a + 360f;
        }

        var target = a;
        if (b - modelAngle > 45f)
        {
            target = modelAngle + 45f;
        }
        else if (b - modelAngle < -45f)
        {
            target = modelAngle - 45f;
        }

        updateControl(d, target);
    }

    public override void enemyUpdate()
    {
        var abilities = abilitySnapshot.take(listAbilitys);
        foreach (var ability in abilities)
        {
            ability.abilityUpdate();
        }

        abilitySnapshot.release(abilities);
    }

    public override void updateMove(float d) => base.updateMove(d);

    public override void killEnemy(BaseCar car, CrashDirection crash)
    {
        var abilities = abilitySnapshot.take(listAbilitys);
        foreach (var ability in abilities)
        {
            ability.callEnemyKill(car, crash);
        }

        abilitySnapshot.release(abilities);
    }

    public void setDamageCallback(GameBasicDelegate callback) => damageCallback = callback;

    public void setLowHPCallback(GameBasicDelegate callback) => lowhpCallback = callback;

    public void setHighHPCallback(GameBasicDelegate callback) => highCallback = callback;
}
