using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Cars;

/// <summary>One wheel's skid mark emitter: lays rubber on the ground while its car skids.</summary>
public sealed class SkidObject : Behaviour
{
    public Transform? thisTransform;
    public TrailStrip? skidmarks;

    // the last mark of the running trail; −1 while no trail runs
    public int lastSkid = -1;

    /// <summary>Continues the trail while skidding; a pause breaks it, so the next skid starts a new one.</summary>
    public void drawSkid(bool state)
    {
        findParts();
        if (skidmarks == null)
        {
            return;
        }

        if (state)
        {
            skidmarks.Emitting = true;
            lastSkid = skidmarks.PointCount;
        }
        else
        {
            skidmarks.Emitting = false;
            lastSkid = -1;
        }
    }

    protected override void Awake() => findParts();

    private void findParts()
    {
        thisTransform ??= Transform;
        if (skidmarks == null)
        {
            skidmarks = GameObject.GetComponent<TrailStrip>() ?? GameObject.AddComponent<TrailStrip>();

            // dark rubber, a bit narrower than a wheel, gone after a few seconds
            skidmarks.Width = 0.18f;
            skidmarks.Color = new Microsoft.Xna.Framework.Color(25, 25, 28, 150);
            skidmarks.Lifetime = 3f;
            skidmarks.MinVertexDistance = 0.15f;
            skidmarks.Emitting = false;
        }
    }
}
