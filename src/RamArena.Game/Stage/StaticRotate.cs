using RamArena.Engine;

namespace RamArena.Game.Stage;

/// <summary>Holds an object at the camera-facing turn whatever its parent does.</summary>
public sealed class StaticRotate : Behaviour
{
    public CameraSetting? cameraSetting;
    public Transform? thisTransform;

    protected override void Awake() => thisTransform = Transform;

    // after the parent has turned this frame
    protected override void LateUpdate() => (thisTransform ?? Transform).Rotation = UIHP.FacingRotation;
}
