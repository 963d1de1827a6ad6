/*
 * Drops mines behind a car that keeps turning. abilityUpdate compares the heading with the one
 * from its last call and starts or stops the mines coroutine, which samples the heading itself
 * once a second. initObject has to run first, because it sets the damage, the particle manager and
 * the first heading.
 */
using System.Collections;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Abilities;

/// <summary>While the car keeps turning, each second that brought a turn of 90 degrees or more drops a mine behind it.</summary>
public sealed class AbilityTurnCreateMine : AbilityBase
{
    public const float SHARP_TURN = 90f;

    public float power;
    public ParticleManager? particleManager;
    public float oldAngle;
    public int damage;
    public float updateAngle;
    public float updateAngleCheck;
    private Coroutine? mineLoop;

    public override void setTemplate(AbilityRow row) => power = row["power"];

    public override void initObject()
    {
        particleManager = ParticleManager.Instance;
        damage = percentOfAttack(power);
        updateAngle = modelAngle();
    }

    public override void abilityUpdate()
    {
        var now = modelAngle();
        updateAngleCheck = updateAngle - now;
        if (updateAngleCheck < -1f || updateAngleCheck > 1f)
        {
            mineLoop ??= StartCoroutine(mines());
        }
        else if (mineLoop != null)
        {
            // Stopping discards the second in progress, so the next turn waits a full second and
            // measures from a fresh oldAngle.
            StopCoroutine(mineLoop);
            mineLoop = null;
        }

        updateAngle = now;
    }

    /// <summary>The turn between two headings the short way round, 0 to 180 degrees.</summary>
    public static float turnBetween(float a, float b)
    {
        var d = GameUtils.angleConvertPositiveNumber(a - b);
        // Headings 350 and 10 differ by 340, which becomes 20.
        return d > 180f ? 360f - d : d;
    }

    private IEnumerator mines()
    {
        oldAngle = modelAngle();
        while (true)
        {
            yield return new WaitForSeconds(1f);
            var now = modelAngle();
            if (turnBetween(now, oldAngle) >= SHARP_TURN && player != null)
            {
                particleManager?.createMine(damage, player.Transform.Position + (2f * GameUtils.DegreeToVector3(now + 180f)));
            }

            // The base moves even when no mine fell, so 60 degrees in each of two seconds drops
            // none.
            oldAngle = now;
        }
    }
}
