using System;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Cars;

/// <summary>
/// The ring under the player's car: its tip points the way the car faces and it breathes
/// gently, so the player's own car is the one thing on the road that moves like that.
/// </summary>
public sealed class PlayerMark : Behaviour
{
    public const float BREATH_SECONDS = 1.2f;
    public const float BREATH_SIZE = 0.08f;

    public GroundDecal? ring;
    public BaseCar? car;

    private float baseSize;

    protected override void Start()
    {
        ring ??= GetComponent<GroundDecal>();
        car ??= GameObject.GetComponentInParent<BaseCar>();
        baseSize = ring?.Size.X ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (ring == null || car == null)
        {
            return;
        }

        // the decal's top edge runs along (sin r, 0, cos r); the heading of angle a is (-cos a, 0, sin a)
        ring.Rotation = car.getModelAngle() - 90f;
        var breath = 1f + (BREATH_SIZE * MathF.Sin(Time.CurrentTime * MathF.PI * 2f / BREATH_SECONDS));
        ring.Size = new Microsoft.Xna.Framework.Vector2(baseSize * breath, baseSize * breath);
    }
}
