/*
 * Answers the crash hook on front crashes by firing the four thorns through the particle manager
 * that initObject fetched, so crashes before that call fire nothing.
 */
using Microsoft.Xna.Framework;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>A head-on crash fires four piercing thorns, ahead, behind and to both sides.</summary>
public sealed class AbilityFrontCrashThornShooting : AbilityBase
{
    public const float THORN_SPEED = 1000f;
    public const float THORN_SECONDS = 0.5f;

    public float power;
    public ParticleManager? particleManager;

    public override void setTemplate(AbilityRow row) => power = row["power"];

    public override void initObject() => particleManager = ParticleManager.Instance;

    public override void callEnemyCrash(BaseCar enemy, CrashDirection dir)
    {
        if (dir != CrashDirection.CRASH_FRONT || player == null || particleManager == null)
        {
            return;
        }

        var damage = percentOfAttack(power);
        var model = modelPosition();
        // Only X and Z come from the model; the height is the fixed one for shots, so all four
        // thorns start level whatever the model's height.
        var start = new Vector3(model.X, AbilityWeapons.SHOT_HEIGHT, model.Z);
        for (var k = 0; k < 4; k++)
        {
            // k runs from 0 to 3 and adds 0, 90, 180 and 270 degrees to the heading.
            var direction = GameUtils.DegreeToVector3(modelAngle() + (90f * k));
            particleManager.fireBullet(BulletSprite.THORN_BULLET, start, direction, damage, player, THORN_SPEED, THORN_SECONDS, true, null);
        }
    }
}
