using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Stage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

/// <summary>
/// The physical car every driving object shares: stats from its record and items, steering and
/// drive on the ground plane, crashes, hit points, damage over time, stun and slow.
/// </summary>
public partial class BaseCar : Behaviour
{
    public CarData? carData;
    public ItemData? itemLeft;
    public ItemData? itemRight;
    public ItemData? itemFront;
    public ItemData? itemBack;
    public bool crashUpdate;
    public CrashDirection crashDirection = CrashDirection.CRASH_NONE;
    public float criticalPercent;
    public bool lastAttackCriticalState;
    public int maxHP;
    public int nowHP;
    public GameObject? hpUI;
    public UIHP? hpUIComponent;
    public Color outlineColor = Color.Black;
    public Rigidbody? thisRigidbody;
    public BoxCollider? boxCollider;

    /// <summary>The car's place in the weapon zones' sweep of this frame.</summary>
    internal int sweepIndex = -1;
    public GameObject? testObject;
    public GameObject? modelObject;
    public CarModel? modelComponent;
    public GameObject? smokeObject;
    public float modelBaseRotate;
    public float startModelAngle;
    public float maxSpeed;
    public float accelSpeed;
    public float breakSpeed;
    public float handlePower;
    public float modelHandlePower;
    public int defense;
    public float staticMaxSpeed;
    public float staticHandlePower;
    public float staticModelHandlePower;
    public float activeSpeed;
    public float objectAngle;
    public float modelAngle;
    public float oldAngle;
    public float speedMin;
    public float skidAngle = 30f;
    public float controlStopTime = 0.3f;
    public float updateTime;
    public Vector3 stunSavePosition = Vector3.Zero;
    public float addPower;
    public float lastActivePower;
    public float missPercent;
    public float healBuff;
    public List<BaseItem> listItemAttackObjects = new();
    public int teamIndex;
    public BaseCar? lastCrashCar;
    public float wallCrashPlusDamage = 1f;
    public SoundManager? soundManager;
    public bool skidState = true;
    public bool notDamage;
    public bool pauseLockUpdate;

    /// <summary>While set the mounted items rest: a mini-game's cars wait on the grid unarmed until the start.</summary>
    public bool itemsHeld;
    public List<TimeDamage> listTimeDamages = new();
    private readonly ListSnapshot<TimeDamage> timeDamageSnapshot = new();
    public List<ParticleSystem> listTimeDamageParticles = new();
    public Vector3 oldVelocity = Vector3.Zero;
    public bool purpleImmunity;
    public bool bossState;
    public GameColorCameraDelegate? colorCameraCallback;
    public int slowCount;
    public int handleCount;

    protected override void Awake()
    {
        // shots and weapon zones meet cars by their layer
        GameObject.Layer = GameLayers.CAR;
        thisRigidbody ??= GetComponent<Rigidbody>();
        boxCollider ??= GetComponent<BoxCollider>();
        soundManager ??= SoundManager.Instance;

        // a harpoon that sticks rides in the car as its child, and every harpoon of the pool may
        // end up in the one car
        Transform.ReserveChildren(Transform.ChildCount + Map.ParticleManager.HarpoonPoolSize);
    }

    protected override void OnEnable() => CarRegistry.add(this);

    protected override void OnDisable() => CarRegistry.remove(this);

    /// <summary>Every physics step; the racer replaces it with its own.</summary>
    protected override void FixedUpdate()
    {
        enemyUpdate();
        oldVelocity = getVelocity();
    }

    protected override void Update()
    {
        if (nowHP <= 0)
        {
            return;
        }

        for (var i = 0; i < listItemAttackObjects.Count && !itemsHeld; i++)
        {
            listItemAttackObjects[i].updateItem();
        }

        updateTimeDamage();
    }

    protected override void OnCollisionEnter(Collision collision) => onContact(collision);

    /// <summary>Empty here: the player runs its abilities, enemies and bosses their driving.</summary>
    public virtual void enemyUpdate()
    {
    }

    /// <summary>Called on the car that destroyed another in a crash; only the player cares.</summary>
    public virtual void killEnemy(BaseCar car, CrashDirection crash)
    {
    }
}
