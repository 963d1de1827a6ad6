using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Map;

/// <summary>A mine on the road: any car that touches it, of either team, takes its damage and is thrown back.</summary>
public sealed class MineItem : Behaviour
{
    /// <summary>The scale a laid mine grows to.</summary>
    public const float LAID_SCALE = 10f;

    /// <summary>The push away from the mine, applied for one physics step.</summary>
    public const float PUSH_FORCE = 3000f;

    // a slow blink reads as armed without pulling the eye from the fight
    private const float BLINK_SECONDS = 0.4f;

    public int damage = 30;

    /// <summary>The visible mine, which grows when laid; the trigger stays its full size from the start.</summary>
    public Transform? model;

    public MeshRenderer? light;

    private float blink;

    public void setDamage(int value) => damage = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Car" || !GameObject.ActiveSelf)
        {
            return;
        }

        var here = Transform.Position;
        if (other.GameObject.GetComponentInParent<BaseCar>() is { } car)
        {
            car.activeDamage(CrashDirection.CRASH_NONE, damage, false);
            var away = car.Transform.Position - here;
            away.Y = 0f;

            // a car parked dead on the mine's centre has no way out to be thrown along
            if (away.LengthSquared() > 1e-6f)
            {
                car.thisRigidbody?.AddForce(Vector3.Normalize(away) * PUSH_FORCE, ForceMode.Force);
            }
        }

        ParticleManager.Instance?.playMineParticle(here);
        SoundManager.Instance?.playSound("mineBreak");
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (light == null)
        {
            return;
        }

        blink += Time.DeltaTime;
        light.Visible = (int)(blink / BLINK_SECONDS) % 2 == 0;
    }
}
