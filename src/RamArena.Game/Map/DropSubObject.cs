using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Cars;

namespace RamArena.Game.Map;

/// <summary>An experience orb or a coin: a picture hopping out of the wreck, with a shadow that settles under it.</summary>
public sealed class DropSubObject : DropObject
{
    /// <summary>How high the picture floats over its shadow.</summary>
    public const float ICON_HEIGHT = 0.45f;

    // a coin turns about twice a second
    private const float SPIN_SPEED = 6f;

    public Billboard? icon;
    public GroundDecal? shadow;

    private Vector2 iconSize = Vector2.One;

    private bool spin;
    private float phase;

    /// <summary>Shows the drop with the picture at the size, bursting out from startPos; a coin spins.</summary>
    public void startSubItem(Sprite? image, Vector3 startPos, float size, bool spinning = false)
    {
        restart(startPos);
        spin = spinning;
        phase = Dice.Range(0f, MathHelper.TwoPi);
        if (icon != null)
        {
            // each picture comes at its own natural size, the way it was drawn
            icon.Sprite = image;
            iconSize = image != null ? image.Size / image.PixelsPerUnit : new Vector2(0.3f);
            icon.Size = iconSize;
            icon.Transform.LocalScale = new Vector3(size);
            icon.Transform.LocalPosition = new Vector3(0f, ICON_HEIGHT, 0f);
            icon.Transform.DOLocalJump(icon.Transform.LocalPosition, 1f, 1, 1f).SetTarget(this);
        }

        if (shadow != null)
        {
            // the shadow grows with the picture, so a coin throws a bigger one than an orb
            shadow.Transform.LocalScale = new Vector3(size);
            shadow.Alpha = 0f;
            var decal = shadow;
            Tweens.To(() => decal.Alpha, a => decal.Alpha = a, 1f, 0.5f).SetDelay(1f).SetTarget(this);
        }

        scatterFrom(startPos);
    }

    protected override void Update()
    {
        base.Update();
        if (icon == null)
        {
            return;
        }

        phase += Time.DeltaTime * SPIN_SPEED;
        if (spin)
        {
            // a flat picture turning about its upright axis: its width follows the cosine
            var squeeze = MathF.Max(0.12f, MathF.Abs(MathF.Cos(phase)));
            icon.Size = new Vector2(iconSize.X * squeeze, iconSize.Y);
        }
        else
        {
            // an orb breathes a little so a field of them shimmers
            icon.Size = iconSize * (1f + (0.1f * MathF.Sin(phase * 1.5f)));
        }
    }

    protected override void onCollected(Player player)
    {
        SoundManager.Instance?.playSound("addEXP");
        if (spin)
        {
            // only a coin glints; orbs come by the handful and would bury the car in sparkle
            player.playCoinCollect();
        }
    }
}
