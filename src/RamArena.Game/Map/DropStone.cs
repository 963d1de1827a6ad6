using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Map;

/// <summary>
/// A falling stone: a second's drop from the sky onto its spot, then half a second on the ground
/// in which every car of the player's side that comes into its reach is hit once.
/// </summary>
public sealed class DropStone : Behaviour
{
    public const float FALL_SECONDS = 1f;
    public const float LANDED_SECONDS = 0.5f;
    public static readonly Vector3 FallFrom = new(5f, 10f, 0f);

    public ParticleSystem? tailParticle;
    public MeshRenderer? meshRenderer;

    /// <summary>The landed stone's reach; live only between landing and hiding.</summary>
    public float sphereRadius = 1.6f;
    public bool sphereEnabled;
    public float damagePer = 15f;

    private readonly List<BaseCar> inside = new(CarRegistry.FieldCapacity);
    private Vector3 from;
    private Vector3 target;
    private Vector3 spin;
    private float time;
    private bool falling;

    public void fire(Vector3 targetPosition)
    {
        sphereEnabled = false;
        inside.Clear();
        if (meshRenderer != null)
        {
            meshRenderer.Visible = true;
        }

        tailParticle?.GameObject.SetActive(true);
        tailParticle?.Play();
        target = targetPosition;
        from = targetPosition + FallFrom;
        Transform.Position = from;
        Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        spin = new Vector3(Dice.Range(0f, 360f), Dice.Range(0f, 360f), Dice.Range(0f, 360f)) / 5f;
        time = 0f;
        falling = true;
    }

    /// <summary>Advances the fall or the landed half second; split from the frame so the rules can be stepped.</summary>
    public void step(float dt)
    {
        time += dt;
        if (falling)
        {
            var t = MathHelper.Clamp(time / FALL_SECONDS, 0f, 1f);
            Transform.Position = Vector3.Lerp(from, target, t);
            if (meshRenderer != null)
            {
                meshRenderer.Transform.LocalEulerAngles += spin * dt;
            }

            if (t >= 1f)
            {
                land();
            }

            return;
        }

        if (time >= LANDED_SECONDS)
        {
            sphereEnabled = false;
            GameObject.SetActive(false);
            return;
        }

        findCars();
    }

    private void land()
    {
        falling = false;
        time = 0f;
        if (meshRenderer != null)
        {
            meshRenderer.Visible = false;
        }

        tailParticle?.Stop();
        sphereEnabled = true;
        MapStoneManager.Instance?.playBulletEndedParticle(Transform.Position);
        SoundManager.Instance?.playSound("dropMeteo");
        findCars();
    }

    /// <summary>A car came into the landed stone's reach.</summary>
    public void hitCar(BaseCar car)
    {
        if (!sphereEnabled || car.GameObject.Tag != "Car" || car.getTeamIndex() == 1)
        {
            return;
        }

        car.activeDamage(CrashDirection.CRASH_NONE, StoneDamage.of(damagePer, car.getMaxHP()), false);
    }

    protected override void Update() => step(Time.DeltaTime);

    private void findCars()
    {
        var cars = CarRegistry.active;
        var here = Transform.Position;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            var d = car.getObjectCenterPosition() - here;
            d.Y = 0f;
            var isIn = d.LengthSquared() <= sphereRadius * sphereRadius;
            var was = inside.Contains(car);
            if (isIn && !was)
            {
                inside.Add(car);
                hitCar(car);
            }
            else if (!isIn && was)
            {
                inside.Remove(car);
            }
        }
    }
}
