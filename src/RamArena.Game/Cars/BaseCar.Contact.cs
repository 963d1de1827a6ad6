using Microsoft.Xna.Framework;
using RamArena.Engine.Physics;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

public partial class BaseCar
{
    /// <summary>
    /// Resolves a contact. Of the two handlers of one car-to-car contact the first settles the
    /// damage for both cars; each handler then pushes its own car.
    /// </summary>
    public virtual void onContact(Collision collision)
    {
        var dir = Transform.Position - collision.Transform.Position;
        dir.Y = 0f;
        if (dir.LengthSquared() > 1e-12f)
        {
            dir.Normalize();
        }

        var v = getVelocity();
        var point = collision.Contacts.Length > 0 ? collision.Contacts[0].Point : collision.Transform.Position;
        float power;
        if (collision.Tag == "Car" && collision.GameObject.GetComponent<BaseCar>() is { } other)
        {
            power = carContact(other, dir, v);
        }
        else
        {
            power = wallContact(point, dir);
        }

        if (!crashUpdate)
        {
            ParticleManager.Instance?.playCrashParticle(point, power > 25f);
        }

        lastActivePower = power;
        addPower = 0f;
        crashUpdate = false;
    }

    private float carContact(BaseCar other, Vector3 dir, Vector3 v)
    {
        lastCrashCar = other;
        bool passThrough;
        if (crashDirection != CrashDirection.CRASH_NONE)
        {
            // the other car's handler has settled this contact already
            passThrough = crashDirection == CrashDirection.CRASH_FRONT && isBladeFront() && !other.bossState;
            crashDirection = CrashDirection.CRASH_NONE;
            other.crashDirection = CrashDirection.CRASH_NONE;
        }
        else
        {
            crashDirection = getCrashDirection(other.Transform.Position);
            other.crashDirection = other.getCrashDirection(Transform.Position);

            // whichever car's handler settles the contact, both hear of it before any damage,
            // so what the crash itself starts already counts for it
            onCarCrash(other, crashDirection);
            other.onCarCrash(this, other.crashDirection);
            passThrough = crashDirection == CrashDirection.CRASH_FRONT && isBladeFront();

            var myItem = getDirectionItem(crashDirection);
            var otherItem = other.getDirectionItem(other.crashDirection);
            var dealt = getDamange(crashDirection);
            var received = other.getDamange(other.crashDirection);
            other.activeDamage(other.crashDirection, otherItem, dealt, false, lastAttackCriticalState);
            activeDamage(crashDirection, myItem, received, false, other.lastAttackCriticalState);

            addPower += ItemBalance.getAddPower(myItem, true) + ItemBalance.getAddPower(otherItem, false);
            other.addPower += ItemBalance.getAddPower(myItem, false) + ItemBalance.getAddPower(otherItem, true);

            // the rammer hears of its kill first
            if (other.nowHP <= 0)
            {
                killEnemy(other, crashDirection);
            }

            if (nowHP <= 0)
            {
                other.killEnemy(this, other.crashDirection);
            }

            // a car destroyed here is switched off and never hears its half of this contact,
            // so settle it now or its rammer would treat its next crash as already resolved
            if (!other.GameObject.ActiveInHierarchy)
            {
                crashDirection = CrashDirection.CRASH_NONE;
                other.crashDirection = CrashDirection.CRASH_NONE;
            }
        }

        var power = (other.getVelocity() - v).Length();
        if (other.bossState)
        {
            thisRigidbody?.AddForce(dir * (addPower + 30f), ForceMode.Impulse);
            power = 0f;
        }

        if (!crashUpdate)
        {
            other.crashUpdate = true;
        }

        power += addPower;
        if (passThrough)
        {
            // the blade slices through: keep the speed from before the hit
            setVelocity(oldVelocity);
        }
        else
        {
            thisRigidbody?.AddForce(dir * power * 10f, ForceMode.Force);
        }

        return power;
    }

    private float wallContact(Vector3 point, Vector3 dir)
    {
        // bouncing straight back off a wall is a velocity change of twice the speed
        var power = 2f * oldVelocity.Length();
        var c = getObjectCenterPosition();
        var toPoint = point - c;
        toPoint.Y = 0f;
        if (toPoint.LengthSquared() > 1e-12f)
        {
            toPoint.Normalize();
        }

        crashDirection = getCrashDirection(c + (2f * toPoint));
        var damage = (int)(wallCrashPlusDamage * (((power * 0.05f) + 0.8f) * CarBanalce.wallDamage));

        // walls that cannot hurt this car (a race's barriers) show no "MISS" for every scrape
        if (wallCrashPlusDamage > 0f)
        {
            activeDamage(crashDirection, damage, true);
            drawDamageUI(damage, false);
        }

        crashDirection = CrashDirection.CRASH_NONE;
        power += addPower;
        thisRigidbody?.AddForce(dir * power * 10f, ForceMode.Force);
        return power;
    }

    /// <summary>A car contact about to be settled; dir is this car's side that was touched. Nothing here.</summary>
    public virtual void onCarCrash(BaseCar other, CrashDirection dir)
    {
    }

    private bool isBladeFront() => itemFront?.getItemType() == ItemType.TYPE_BLADE;
}
