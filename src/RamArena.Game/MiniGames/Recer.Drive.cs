/*
 * Steers the racer in the physics step and reacts to touches. onContact leaves two things for
 * later steps: the car whose crash flags need clearing, and a short veer direction. FixedUpdate
 * clears the flags first, then, while the race runs, drives towards the veer direction or the
 * current waypoint.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.MiniGames;

public sealed partial class Recer
{
    private BaseCar? settleCar;

    /// <summary>The racer's own physics step in place of the base car's.</summary>
    protected override void FixedUpdate()
    {
        if (settleCar != null)
        {
            settleCar.crashDirection = CrashDirection.CRASH_NONE;
            crashDirection = CrashDirection.CRASH_NONE;
            settleCar = null;
        }

        if (startRace)
        {
            drive();
        }

        oldVelocity = getVelocity();
    }

    private void drive()
    {
        if (listTargets.Count == 0 || nowTargetIndex >= listTargets.Count)
        {
            return;
        }

        var here = Transform.Position;
        Vector3 target;
        if (crashState)
        {
            // Veering leaves nowTargetIndex alone, so the racer heads for the same waypoint
            // afterwards.
            target = here + (crashNormalVector * 3f);
        }
        else
        {
            target = listTargets[nowTargetIndex];
            if (flat(target - here) < WAYPOINT_REACH)
            {
                nowTargetIndex++;
                if (nowTargetIndex >= listTargets.Count)
                {
                    // The line is a loop: past the last waypoint it starts again at 0, unless
                    // stopRace ends the drive here.
                    nowTargetIndex = 0;
                    if (stopRace)
                    {
                        startRace = false;
                        return;
                    }
                }

                target = listTargets[nowTargetIndex];
            }
        }

        updateControl(1f, GameUtils.Vector3ToDegree(target - here) + 90f);
    }

    public override void onContact(Collision collision)
    {
        if (collision.Tag != "Car")
        {
            return;
        }

        // the player's handler marks both sides of a contact it settles and expects the other
        // handler to clear them; ours never runs the base one, so clear them after this step
        settleCar = collision.GameObject.GetComponent<BaseCar>();
        // A front hit starts no veer, but settleCar is already set, so the flags still get
        // cleared.
        if (crashDirection == CrashDirection.CRASH_FRONT)
        {
            return;
        }

        var away = (Transform.Position - collision.Transform.Position) + GameUtils.DegreeToVector3(modelAngle);
        away.Y = 0f;
        // The two vectors can cancel out, and normalising zero gives NaN, so the heading alone is
        // used then.
        crashNormalVector = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : GameUtils.DegreeToVector3(modelAngle);
        crashState = true;
        // Without the kill, a second touch at 0.15 s would have its veer ended at 0.2 s by the
        // first timer.
        crashTargetUpdate?.Kill();
        crashTargetUpdate = Tweens.DelayedCall(VEER_SECONDS, () => crashState = false, this);
    }

    private static float flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
