using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Tweening;

namespace RamArena.Game.Cars;

public partial class Player
{
    private static readonly string[] BumpSounds = ["carbump1", "carbump2"];
    private readonly Tween?[] shakeSteps = new Tween?[10];
    private Sequence? shake;
    private readonly Tween?[] stunWanderSteps = new Tween?[9];
    private Sequence? stunWander;
    private float stunWanderSeconds;

    public override void onContact(Collision collision)
    {
        // wrecks are scenery for the player: no bounce, no damage, no ability triggers
        if (collision.Tag == "DieObject")
        {
            return;
        }

        var frontCrash = false;
        if (collision.Tag == "Car" && collision.GameObject.GetComponent<BaseCar>() is { } car)
        {
            if (getCrashDirection(car.Transform.Position) == CrashDirection.CRASH_FRONT)
            {
                DamageUIManager.Instance?.onDamageUI(getObjectCenterPosition() + new Vector3(0f, 3f, 0f), 1);
                frontCrash = true;
            }
        }
        else
        {
            var abilities = abilitySnapshot.take(listAbilitys);
            foreach (var ability in abilities)
            {
                ability.callWallCrash();
            }

            abilitySnapshot.release(abilities);
        }

        base.onContact(collision);
        shakeCameraTarget(lastActivePower * 0.02f);
        soundManager?.playSound(frontCrash ? "front_crash" : BumpSounds[Dice.Range(1, 3) - 1]);
    }

    /// <summary>The abilities hear of a car contact before it is settled, from whichever car's handler settles it.</summary>
    public override void onCarCrash(BaseCar other, CrashDirection dir)
    {
        var abilities = abilitySnapshot.take(listAbilitys);
        foreach (var ability in abilities)
        {
            ability.callEnemyCrash(other, dir);
        }

        abilitySnapshot.release(abilities);
    }

    /// <summary>The player's stun holds the car where it is and shakes the camera instead of the car.</summary>
    public override void activeStun(float seconds)
    {
        setVelocity(Vector3.Zero);
        controlStopTime = seconds;
        updateTime = 0f;
        if (cameraTarget == null)
        {
            return;
        }

        var target = cameraTarget;
        Tweens.Kill(target);
        target.LocalPosition = Vector3.Zero;

        // the camera's stun wander is made once per length of stun and played again with new steps
        var fresh = stunWander == null || stunWanderSeconds != seconds;
        if (fresh)
        {
            stunWander?.Kill();
            stunWanderSeconds = seconds;
            var t = seconds - 0.1f;
            stunWander = Tweens.Sequence().SetTarget(target);
            for (var i = 0; i < stunWanderSteps.Length; i++)
            {
                var step = target.DOLocalMove(Vector3.Zero, 0.1f);
                stunWanderSteps[i] = step;
                stunWander.Insert(t * 0.1f * (i + 1), step);
            }

            stunWander.OnComplete(centreCameraTarget);
        }

        // each step wanders a little further from the last
        var offset = Vector3.Zero;
        for (var i = 0; i < stunWanderSteps.Length; i++)
        {
            offset += new Vector3(Dice.Range(-0.5f, 0.5f), 0f, Dice.Range(-0.5f, 0.5f));
            stunWanderSteps[i]!.ChangeEndValue(offset);
        }

        if (!fresh)
        {
            stunWander!.Replay();
        }
    }

    private void centreCameraTarget()
    {
        if (cameraTarget != null)
        {
            cameraTarget.LocalPosition = Vector3.Zero;
        }
    }

    // a bump jolts the camera by an amount that grows with the crash's push
    private void shakeCameraTarget(float s)
    {
        if (cameraTarget == null)
        {
            return;
        }

        var target = cameraTarget;
        Tweens.Kill(target);
        target.LocalPosition = Vector3.Zero;

        // every crash shakes the camera, so the shake is made once and played again
        var fresh = shake == null;
        if (shake == null)
        {
            shake = Tweens.Sequence().SetTarget(target);
            for (var i = 0; i < shakeSteps.Length; i++)
            {
                var step = target.DOLocalMove(Vector3.Zero, 0.05f);
                shakeSteps[i] = step;
                shake.Insert(i < shakeSteps.Length - 1 ? 0.05f * i : 0.5f, step);
            }
        }

        // the last step brings the camera home
        for (var i = 0; i < shakeSteps.Length - 1; i++)
        {
            var r = Dice.Range(-s, s);
            shakeSteps[i]!.ChangeEndValue(new Vector3(r, 0f, r));
        }

        if (!fresh)
        {
            shake.Replay();
        }
    }
}
