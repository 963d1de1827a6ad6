using RamArena.Engine;

namespace RamArena.Game.Cars;

/// <summary>A damage-over-time effect: one tick of damage a second until its duration runs out.</summary>
public sealed class TimeDamage
{
    public int objectIndex;
    public TimeDamageType timeDamageType;
    public float timeDamageTimer;
    public float timeDamageUpdate;
    public float timeLoopUpdate;
    public int timeDamagePower;

    public TimeDamage(int index, TimeDamageType t, float time, int damage)
    {
        objectIndex = index;
        timeDamageType = t;
        timeDamageTimer = time;
        timeDamagePower = damage;
    }

    public TimeDamageType getDamageType() => timeDamageType;

    public int getObjectIndex() => objectIndex;

    /// <summary>True when the source matches; the effect then starts its duration again.</summary>
    public bool checkObjectIndex(int index)
    {
        if (objectIndex != index)
        {
            return false;
        }

        timeDamageUpdate = 0f;
        return true;
    }

    /// <summary>Once a frame: −1 once finished, the tick's damage on each full second, else 0.</summary>
    public int damageUpdate()
    {
        if (timeDamageType == TimeDamageType.DAMAGE_NONE)
        {
            return -1;
        }

        var dt = Time.DeltaTime;
        timeDamageUpdate += dt;
        timeLoopUpdate += dt;

        // the last tick still lands in the frame the duration runs out; the effect goes next frame
        if (timeDamageTimer <= timeDamageUpdate)
        {
            timeDamageType = TimeDamageType.DAMAGE_NONE;
        }

        if (timeLoopUpdate >= 1f)
        {
            timeLoopUpdate = 0f;
            return timeDamagePower;
        }

        return 0;
    }
}
