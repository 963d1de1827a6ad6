using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Cars;

namespace RamArena.Game.Map;

/// <summary>
/// A dump on the ground: cars inside are slowed while it slows, and hurt every 0.3 s while it
/// carries damage; a purple one deals 4 and spares cars immune to it. A car counts as inside
/// while its middle is within the puddle's round edge, which keeps the area right while the
/// puddle grows and shrinks.
/// </summary>
public sealed class DumpItem : Behaviour
{
    public const float TICK_SECONDS = 0.3f;
    public const int PURPLE_DAMAGE = 4;
    public const float BASE_HEIGHT = 160f;

    /// <summary>How far past the edge a car's middle may sit and still be in: about half a car.</summary>
    public const float CAR_REACH = 0.4f;

    public static readonly Color PurpleTint = new(0.3254902f, 0f, 1f, 0.4745098f);

    public float timer;
    public List<BaseCar> listCars = new(CarRegistry.FieldCapacity);
    public int teamIndex = -1;
    public int damage = -1;
    public bool slow;
    public bool handle;
    public bool scaleBase = true;
    public Color purpleColor;

    /// <summary>The puddle's radius at scale 1, in the dump's own units.</summary>
    public float radius = 1.8f;

    private bool started;

    public void setTeamIndex(int index) => teamIndex = index;

    public void onDamage(int value) => damage = value;

    public void onSlow() => slow = true;

    public void onHandle() => handle = true;

    public void setScaleBase() => scaleBase = false;

    /// <summary>The first run: the flat look without an outline, the height, the purple damage and tint.</summary>
    public void firstRun()
    {
        if (started)
        {
            return;
        }

        started = true;
        foreach (var mesh in GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            mesh.Outline = false;
        }

        if (scaleBase)
        {
            Transform.LocalScale = Transform.LocalScale with { Y = BASE_HEIGHT };
        }

        if (handle)
        {
            damage = PURPLE_DAMAGE;
        }

        purpleColor = PurpleTint;
    }

    /// <summary>A car drove in: listed once, and slowed if the dump slows; its own team's cars are left alone.</summary>
    public void enterCar(BaseCar car)
    {
        if (car.GameObject.Tag != "Car" || car.getTeamIndex() == teamIndex || listCars.Contains(car))
        {
            return;
        }

        listCars.Add(car);
        if (slow)
        {
            car.onSlow();
        }
    }

    /// <summary>A car drove out: unlisted and, if the dump slows, its slow released, whatever its team.</summary>
    public void exitCar(BaseCar car)
    {
        if (!listCars.Remove(car))
        {
            return;
        }

        if (slow)
        {
            car.offSlow();
        }
    }

    /// <summary>Runs the damage clock; every 0.3 s each listed car not spared takes the damage and its tint.</summary>
    public void tick(float dt)
    {
        if (damage <= 0)
        {
            return;
        }

        timer += dt;
        if (timer < TICK_SECONDS)
        {
            return;
        }

        timer = 0f;
        for (var i = listCars.Count - 1; i >= 0; i--)
        {
            if (i >= listCars.Count)
            {
                continue;
            }

            var car = listCars[i];
            if (handle && car.getPurpleImmunity())
            {
                continue;
            }

            car.activeDamage(CrashDirection.CRASH_NONE, damage, false);

            // only the player's car has a screen to tint
            car.playColorCameraCallback(purpleColor);
        }
    }

    protected override void Start() => firstRun();

    protected override void Update()
    {
        firstRun();
        findCars();
        tick(Time.DeltaTime);
    }

    // the dump lets go of every car when it is put away, or a slow would outlast it
    protected override void OnDisable()
    {
        for (var i = listCars.Count - 1; i >= 0; i--)
        {
            exitCar(listCars[i]);
        }
    }

    private void findCars()
    {
        var here = Transform.Position;
        var scale = Transform.LossyScale;
        var reach = (radius * System.MathF.Max(System.MathF.Abs(scale.X), System.MathF.Abs(scale.Z))) + CAR_REACH;
        var cars = CarRegistry.active;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            var d = car.getObjectCenterPosition() - here;
            d.Y = 0f;
            var inside = car.nowHP > 0 && reach > CAR_REACH && d.LengthSquared() <= reach * reach;
            if (inside)
            {
                enterCar(car);
            }
            else if (listCars.Contains(car))
            {
                exitCar(car);
            }
        }

        // cars that left the field (destroyed or put away) leave the dump too
        for (var i = listCars.Count - 1; i >= 0; i--)
        {
            if (!listCars[i].IsActiveAndEnabled)
            {
                exitCar(listCars[i]);
            }
        }
    }
}
