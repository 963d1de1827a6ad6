using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Screens;

namespace RamArena.Game.Map;

/// <summary>
/// A rolling stone: crosses the whole map along z at 10 units a second with a compass arrow on
/// it; it ends on the first car of the player's side it meets, or at the far end. A snowball
/// grows as it rolls.
/// </summary>
public sealed class MoveStone : Behaviour
{
    public const float START_Z = 50f;
    public const float END_Z = -50f;
    public const float ROLL_SECONDS = 10f;
    public const float GROW_SECONDS = 5f;
    public const float SNOW_START_SCALE = 10f;
    public const float SNOW_END_SCALE = 20f;

    public ParticleSystem? tailParticle;
    public float damagePer = 15f;
    public bool scale;
    public UICompassArrow? arrow;
    public bool fireState;
    public BaseCar? playerObject;

    /// <summary>The stone's reach at scale 1, in its own units.</summary>
    public float radius = 1f;

    /// <summary>The spinning body; the root only moves, so the reach stays round.</summary>
    public Transform? body;

    private float time;
    private bool arrowShown;
    private float startZ;

    public void setArrow(UICompassArrow a, BaseCar player)
    {
        arrow = a;
        playerObject = player;
        a.initObject();
    }

    public void fire(Vector3 position)
    {
        fireState = true;
        arrowShown = arrow != null;
        arrow?.settingTargetting(position);
        startZ = position.Z;
        Transform.Position = new Vector3(position.X, 0.5f, position.Z);
        Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        if (body != null)
        {
            body.LocalRotation = Quaternion.Identity;
        }

        time = 0f;
        if (scale)
        {
            Transform.LocalScale = new Vector3(SNOW_START_SCALE);
        }

        tailParticle?.Play();
    }

    /// <summary>The current reach of the stone, grown with a snowball.</summary>
    public float reach => radius * Transform.LocalScale.X;

    /// <summary>Rolls on by dt: the arrow follows until the stone is past the player; a hit or the far end ends it.</summary>
    public void step(float dt)
    {
        if (!fireState)
        {
            return;
        }

        time += dt;
        var t = MathHelper.Clamp(time / ROLL_SECONDS, 0f, 1f);
        var p = Transform.Position;
        Transform.Position = p with { Z = startZ + ((END_Z - startZ) * t) };
        body?.Rotate(new Vector3(0f, 0f, -360f * dt));
        if (scale)
        {
            var g = MathHelper.Clamp(time / GROW_SECONDS, 0f, 1f);
            Transform.LocalScale = new Vector3(MathHelper.Lerp(SNOW_START_SCALE, SNOW_END_SCALE, g));
        }

        followArrow();
        if (t >= 1f)
        {
            end();
            return;
        }

        findCars();
    }

    private void followArrow()
    {
        if (!arrowShown || arrow == null)
        {
            return;
        }

        arrow.setTarget(Transform.Position);
        if (playerObject != null && playerObject.Transform.Position.Z > Transform.Position.Z)
        {
            hideArrow();
        }
    }

    /// <summary>True while the stone's arrow is up.</summary>
    public bool arrowShowing => arrowShown;

    private void hideArrow()
    {
        if (arrowShown)
        {
            arrowShown = false;
            arrow?.offArrow();
        }
    }

    /// <summary>A car met the stone: the player's side takes its share and the stone is gone; enemies it rolls through.</summary>
    public void hitCar(BaseCar car)
    {
        if (!fireState || car.GameObject.Tag != "Car" || car.getTeamIndex() == 1)
        {
            return;
        }

        car.activeDamage(CrashDirection.CRASH_NONE, StoneDamage.of(damagePer, car.getMaxHP()), false);
        var here = Transform.Position;
        end();
        MapStoneManager.Instance?.playBulletEndedParticle(here);
        SoundManager.Instance?.playSound(scale ? "crashSnow" : "crashStone");
    }

    private void end()
    {
        fireState = false;
        hideArrow();
        tailParticle?.Stop();
        GameObject.SetActive(false);
    }

    protected override void Update() => step(Time.DeltaTime);

    private void findCars()
    {
        var cars = CarRegistry.active;
        var here = Transform.Position;
        var r = reach;
        for (var i = 0; i < cars.Count && fireState; i++)
        {
            var car = cars[i];
            if (car.getTeamIndex() == 1)
            {
                continue;
            }

            var d = car.getObjectCenterPosition() - here;
            d.Y = 0f;
            var hit = r + DumpItem.CAR_REACH;
            if (d.LengthSquared() <= hit * hit)
            {
                hitCar(car);
            }
        }
    }
}
