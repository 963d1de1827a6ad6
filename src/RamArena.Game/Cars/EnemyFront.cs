using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

/// <summary>
/// The stage's ordinary enemy: chases the player for a few seconds, then holds its course for a
/// moment so the player can dodge, and repeats with the same two lengths for its whole life.
/// </summary>
public class EnemyFront : Enemy
{
    public bool log;
    public float attackStartDistance;
    public float attackEndDistance;
    public Player? playerComponent;
    public Vector3 randomTargetPlus;
    public float targetAngleUnLockTime;
    public float targetAngleLockTime;
    public float checkTime;
    public float timeUpdate;
    public bool angleLockState;
    public float nowAngle;
    public AttackState attackState;
    public bool attackCrashState;
    public Transform? playerTransform;

    public override void initEnemyTypes()
    {
        skidAngle = 15f;
        playerComponent = playerObject?.GetComponent<Player>();
        playerTransform = playerObject?.Transform;
        attackState = (AttackState)Dice.Range(0, 3);
        objectAngle = modelAngle = Dice.Range(0f, 360f);
        Transform.Rotation = Rotations.Euler(0f, GameUtils.angleConvertPositiveNumber(modelAngle + modelBaseRotate), 0f);
        targetAngleUnLockTime = Dice.Range(2f, 5f);
        targetAngleLockTime = Dice.Range(1f, 2f);
        angleLockState = false;
        checkTime = targetAngleUnLockTime;
        timeUpdate = 0f;
        nowAngle = modelAngle;
    }

    public override void enemyUpdate()
    {
        timeUpdate += Time.FixedDeltaTime;
        if (timeUpdate >= checkTime)
        {
            angleLockState = !angleLockState;
            checkTime = angleLockState ? targetAngleLockTime : targetAngleUnLockTime;
            timeUpdate = 0f;
        }

        if (!angleLockState && playerTransform != null)
        {
            targetObject = playerTransform.Position;
            var d = targetObject - Transform.Position;
            nowAngle = GameUtils.Vector2ToDegree(d.X, d.Z) + 90f;
        }

        updateControl(1f, nowAngle);
    }

    public override void onContact(Collision collision)
    {
        attackCrashState = false;
        base.onContact(collision);
    }
}
