using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>What the abilities that work through the back weapon share: finding it, its zone, growing it and the stone shots.</summary>
public static class AbilityWeapons
{
    public const float SHOT_HEIGHT = 0.87f;
    public const float STONE_SPEED = 1500f;
    public const float STONE_SECONDS = 0.5f;
    public const float STONE_SPREAD = 45f;
    public const int FIRE_SOURCE = 10;

    /// <summary>The back weapon when it is of the kind asked for; none when the back slot is empty or holds another.</summary>
    public static T? backWeapon<T>(ItemData? backItem)
        where T : BaseItem => backItem?.getItemSkill() as T;

    /// <summary>The centre of a weapon's zone on the ground plane.</summary>
    public static Vector3 zoneCentre(CrashObject? zone, Vector3 fallback) => zone?.Transform.Position ?? fallback;

    /// <summary>
    /// Widens a weapon's zone by a percentage of its radius. The zone moves outwards by half the
    /// gain in the car's own frame, so it grows away from the car whichever way the car faces;
    /// the weapon's model doubles in size.
    /// </summary>
    public static void growZone(CrashObject? zone, GameObject? weaponModel, float sizePercent)
    {
        if (zone != null)
        {
            var r = zone.getSphereRadius();
            var g = r * sizePercent / 100f;
            zone.setSphereRadius(r + g);
            zone.Transform.LocalPosition += new Vector3(-0.5f * g, 0f, 0f);
        }

        if (weaponModel != null)
        {
            weaponModel.Transform.LocalScale *= 2f;
        }
    }

    /// <summary>Stones flung backwards from the zone's centre, each up to 45 degrees off straight behind.</summary>
    public static void throwStones(Player player, CrashObject? zone, int count, BulletSprite sprite, int damage, gunColliderEnterCallback? onHit)
    {
        if (Map.ParticleManager.Instance is not { } particles)
        {
            return;
        }

        var start = zoneCentre(zone, player.Transform.Position);
        start.Y = SHOT_HEIGHT;
        for (var i = 0; i < count; i++)
        {
            var s = Dice.Range(-STONE_SPREAD, STONE_SPREAD);
            var direction = GameUtils.DegreeToVector3(player.getModelAngle() + 180f + s);
            particles.fireBullet(sprite, start, direction, damage, player, STONE_SPEED, STONE_SECONDS, false, onHit);
        }
    }

    /// <summary>Sets a car on fire for a while, as the flame thrower's burning abilities do.</summary>
    public static void setOnFire(BaseCar car, float seconds, int damagePerSecond) =>
        car.addTimeDamage(new TimeDamage(FIRE_SOURCE, TimeDamageType.DAMAGE_FIRE, seconds, damagePerSecond));
}
