using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;

namespace RamArena.Game.Weapons;

/// <summary>
/// What the gun shot and the harpoon share as pooled bodies. A resting shot is never switched
/// off: switching a body off and on rebuilds its shapes in the solver every launch, so it waits
/// far out of the arena with its look hidden instead. Its lifetime is its own and ends with it.
/// </summary>
public abstract class PooledShot : Behaviour
{
    /// <summary>Launch speeds are given per physics step, so a slow frame never throws a shot further.</summary>
    public const float SHOT_STEP = 1f / 60f;

    private static int parkedCount;

    public Rigidbody? rigidBody;
    public BaseCar? myCar;
    public int damage;
    public bool piercing;

    /// <summary>The picture or mesh; its renderers are off while the shot rests.</summary>
    public GameObject? look;

    // the look's renderers: switching them is cheaper than switching the look's object, which
    // walks its tree on every launch and every end
    private Behaviour[] lookParts = System.Array.Empty<Behaviour>();
    private Vector3 parkSpot;
    private float lifeLeft;
    private bool endEffectOnTimeout;

    /// <summary>Cars this pooled object has struck over all its launches.</summary>
    public int hitCount { get; protected set; }

    /// <summary>True from launch until the shot ends; a resting shot is not shown.</summary>
    public bool isFlying { get; private set; }

    protected override void Awake()
    {
        GameLayers.setup();
        rigidBody ??= GetComponent<Rigidbody>();

        // each resting shot has a spot of its own, so resting shots never pile into one broadphase cell
        parkedCount++;
        parkSpot = new Vector3(-5000f - (3f * (parkedCount % 4000)), 0f, -5000f);
        rest();
    }

    /// <summary>Lets the shot fly for a lifetime; ends with an end effect when it runs out, if asked.</summary>
    public void launch(float seconds, bool endEffect)
    {
        lifeLeft = seconds;
        endEffectOnTimeout = endEffect;
    }

    /// <summary>Shows a resting shot; a flying one is simply taken over.</summary>
    public void show()
    {
        if (!isFlying)
        {
            isFlying = true;
            showLook(true);
        }
    }

    /// <summary>Runs the lifetime; called once a frame by the manager that launched it.</summary>
    public void tick(float dt)
    {
        if (!isFlying)
        {
            return;
        }

        onTick(dt);
        lifeLeft -= dt;
        if (lifeLeft <= 0f)
        {
            timeOut(endEffectOnTimeout);
        }
    }

    /// <summary>The lifetime ran out: the end effect where it is, if any, and back to rest.</summary>
    protected abstract void timeOut(bool endEffect);

    protected virtual void onTick(float dt)
    {
    }

    /// <summary>Stops and hides the shot where nothing can meet it.</summary>
    protected void rest()
    {
        isFlying = false;
        lifeLeft = 0f;
        showLook(false);
        if (rigidBody != null)
        {
            rigidBody.Velocity = Vector3.Zero;
        }

        Transform.Position = parkSpot;
    }

    private void showLook(bool shown)
    {
        if (lookParts.Length == 0 && look != null)
        {
            lookParts = look.GetComponentsInChildren<Behaviour>(includeInactive: true)
                .FindAll(static b => b is MeshRenderer or GroundDecal or Billboard).ToArray();
        }

        for (var i = 0; i < lookParts.Length; i++)
        {
            lookParts[i].Enabled = shown;
        }
    }

    /// <summary>The team of the car that fired, or none.</summary>
    protected int ownerTeam => myCar != null ? myCar.getTeamIndex() : -1;

    /// <summary>The car behind a body tagged "Car", unless it is the shooter's own.</summary>
    protected BaseCar? otherCar(Collider other)
    {
        if (!other.CompareTag("Car"))
        {
            return null;
        }

        var car = CarRegistry.find(other) ?? other.GameObject.GetComponentInParent<BaseCar>();
        return car == myCar ? null : car;
    }
}
