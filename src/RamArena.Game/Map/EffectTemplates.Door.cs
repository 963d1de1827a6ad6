using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

public static partial class EffectTemplates
{
    private static readonly Color ExitGreen = new(120, 255, 150);

    /// <summary>
    /// The door swinging open, built just inside the door: a gold ring rolls out over the ground,
    /// a green-white glow fills the gateway, confetti in three colours shoots up and rains down
    /// over the arena in front of the door, and green motes keep rising from the lane for as
    /// long as the door stays open, so the way out still shows when the car comes back to it.
    /// </summary>
    public static GameObject doorOpen(Transform? parent)
    {
        var go = root("ParticleDoorOpen", parent);
        groundMark(go, "Ring", EffectSprites.Ring, 0.9f, 1.5f, 15f, new Color(255, 225, 110, 240), new Color(255, 200, 60, 0));
        var gate = glow(go, "Gate", 0.8f, 4f, 11f, new Color(235, 255, 225, 235), new Color(ExitGreen, 0));
        gate.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        confetti(go, "ConfettiGold", new Color(255, 214, 64));
        confetti(go, "ConfettiCyan", new Color(70, 220, 255));
        confetti(go, "ConfettiPink", new Color(255, 90, 170));
        motes(go);
        return go;
    }

    private static void confetti(GameObject parent, string name, Color colour)
    {
        var p = burst(parent, name, 26);

        // up and leaning into the arena, so it falls where the player looks rather than behind the wall
        p.Transform.LocalEulerAngles = new Vector3(-125f, 0f, 0f);
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 30f;
        p.ShapeRadius = ArenaBounds.DoorHalfWidth * 0.6f;
        p.StartSpeed = new FloatRange(6f, 10f);
        p.StartLifetime = new FloatRange(1.3f, 1.9f);
        p.StartSize = new FloatRange(0.2f, 0.34f);
        p.SizeOverLifetime = 0.7f;
        p.StartColor = colour;
        p.EndColor = new Color(colour, 0);
        p.Gravity = 9f;
    }

    // a slow steady rise across the whole lane, looping: the only lasting part of any effect
    private static void motes(GameObject parent)
    {
        var go = new GameObject("Motes", parent.Transform);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = true;
        p.Duration = 1f;
        p.RateOverTime = 40f;
        p.MaxParticles = 96;
        p.Sprite = Resources.Load<Sprite>(EffectSprites.Glow);
        p.upwards();
        p.Shape = ParticleShape.Box;

        // wide as the lane and a few steps deep, lying flat on the ground; they stay low, in view
        p.ShapeBoxSize = new Vector3((2f * ArenaBounds.DoorHalfWidth) - 1f, 5f, 0.1f);
        p.StartSpeed = new FloatRange(0.6f, 1.4f);
        p.StartLifetime = new FloatRange(1f, 1.6f);
        p.StartSize = new FloatRange(0.55f, 0.9f);
        p.SizeOverLifetime = 0.5f;
        p.StartColor = new Color(200, 255, 185);
        p.EndColor = new Color(ExitGreen, 0);
    }
}
