using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

public partial class BaseCar
{
    private Tween? stunShake;
    private Tween? stunReturn;
    private Tween? stunMove;
    private float stunSeconds;

    public void setTeamIndex(int index)
    {
        teamIndex = index;
        foreach (var item in listItemAttackObjects)
        {
            item.setTeamIndex(index);
        }
    }

    public int getTeamIndex() => teamIndex;

    public void setColorCameraCallback(GameColorCameraDelegate callback) => colorCameraCallback = callback;

    public void playColorCameraCallback(Color color) => colorCameraCallback?.Invoke(color);

    public virtual void onNotDamage() => notDamage = true;

    public virtual void offNotDamage() => notDamage = false;

    public virtual void setPurpleImmunity(bool state) => purpleImmunity = state;

    public virtual bool getPurpleImmunity() => purpleImmunity;

    /// <summary>Stops the car dead and shakes it on the spot; a stun during a stun keeps the first spot.</summary>
    public virtual void activeStun(float seconds)
    {
        setVelocity(Vector3.Zero);
        controlStopTime = seconds;
        updateTime = 0f;
        // zero means none held; a car parked at negative x or z still holds its spot
        if (System.MathF.Abs(stunSavePosition.X) < 0.01f && System.MathF.Abs(stunSavePosition.Z) < 0.01f)
        {
            stunSavePosition = Transform.Position;
        }

        // the three steps are made once per car and played again, so a stun makes no garbage
        if (stunShake == null || stunSeconds != seconds)
        {
            stunShake?.Kill();
            stunReturn?.Kill();
            stunMove?.Kill();
            stunSeconds = seconds;
            stunShake = Transform.DOShakePosition(System.MathF.Max(0f, seconds - 0.1f), 1f, 10, 90f, false, true);
            stunReturn = Tweens.DelayedCall(seconds, returnFromStun, this);
            stunMove ??= Transform.DOMove(stunSavePosition, 0.1f).OnComplete(endStun);
            stunMove.Kill();
        }
        else
        {
            stunShake.Kill();
            stunReturn!.Kill();
            stunMove!.Kill();
            stunShake.Replay();
            stunReturn.Replay();
        }

        modelComponent?.OnStarObject();
    }

    private void returnFromStun() => stunMove!.ChangeEndValue(stunSavePosition).Replay();

    private void endStun()
    {
        Transform.Position = stunSavePosition;
        modelComponent?.OffStarObject();
        stunSavePosition = Vector3.Zero;
    }

    public virtual void onSlow()
    {
        maxSpeed = 0.6f * staticMaxSpeed;
        speedMin = 0.8f * maxSpeed;
        if (activeSpeed > maxSpeed)
        {
            activeSpeed = maxSpeed;
        }

        slowCount++;
    }

    public virtual void offSlow()
    {
        slowCount--;
        if (slowCount <= 0)
        {
            slowCount = 0;
            maxSpeed = staticMaxSpeed;
            speedMin = 0.8f * maxSpeed;
        }
    }

    public virtual void onHandle()
    {
        handleCount++;
        handlePower = 0.3f * staticHandlePower;
        modelHandlePower = 0.3f * staticModelHandlePower;
    }

    public virtual void offHandle()
    {
        handleCount--;
        if (handleCount <= 0)
        {
            handleCount = 0;
            handlePower = staticHandlePower;
            modelHandlePower = staticModelHandlePower;
        }
    }

    public float getMaxSpeed() => maxSpeed;

    public float getNowSpeed() => activeSpeed;

    public Vector3 getVelocity() => thisRigidbody?.Velocity ?? Vector3.Zero;

    public float getModelAngle() => modelAngle;

    public float getModelX() => modelObject?.Transform.LocalPosition.X ?? 0f;

    public Vector3 getObjectCenterPosition() => modelObject?.Transform.Position ?? Transform.Position;

    public CarModel? getCarModel() => modelComponent;

    public CarData? getCarData() => carData;

    public ItemData? getFrontItem() => itemFront;

    public ItemData? getBackItem() => itemBack;

    public ItemData? getDirectionItem(CrashDirection crash) => crash switch
    {
        CrashDirection.CRASH_FRONT => itemFront,
        CrashDirection.CRASH_BACK => itemBack,
        CrashDirection.CRASH_LEFT => itemLeft,
        CrashDirection.CRASH_RIGHT => itemRight,
        _ => null,
    };

    public int getNowHP() => nowHP;

    public int getMaxHP() => maxHP;

    public bool isLife() => nowHP > 0;

    protected void setVelocity(Vector3 velocity)
    {
        if (thisRigidbody != null)
        {
            thisRigidbody.Velocity = velocity;
        }
    }
}
