using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Cars;

/// <summary>One rear wheel's skid emitter: a ground trail that runs while the car skids.</summary>
public sealed class SkidObject : Behaviour
{
    public Transform? thisTransform;
    public TrailStrip? skidmarks;
    public int lastSkid = -1;

    public void drawSkid(bool state)
    {
        thisTransform ??= Transform;
        skidmarks ??= GetComponent<TrailStrip>();
        if (skidmarks == null)
        {
            return;
        }

        skidmarks.Emitting = state;
        lastSkid = state ? skidmarks.PointCount - 1 : -1;
    }
}
