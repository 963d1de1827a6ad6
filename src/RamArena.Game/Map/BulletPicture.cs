using System;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.Weapons;

namespace RamArena.Game.Map;

/// <summary>
/// How a flying shot shows: its picture lies flat at the shot's own height, turned to where it
/// flies, with a soft glow of its kind around it. A boss shell has no picture; its model shows.
/// </summary>
public sealed class BulletPicture : Behaviour
{
    public GroundDecal? picture;
    public Billboard? glow;

    /// <summary>Shows the picture of a shot kind; none hides picture and glow alike.</summary>
    public void show(BulletSprite type, Sprite? image)
    {
        if (picture != null)
        {
            picture.Sprite = image;
            picture.Size = image != null ? image.Size / image.PixelsPerUnit : Vector2.Zero;
            picture.Color = image != null ? Color.White : Color.Transparent;
        }

        if (glow != null)
        {
            glow.Color = image != null ? glowOf(type) : Color.Transparent;
        }
    }

    /// <summary>Turns the picture so its head, at the picture's left, points along the ground-plane direction.</summary>
    public void aim(Vector3 direction)
    {
        if (picture != null && (direction.X != 0f || direction.Z != 0f))
        {
            picture.Rotation = MathHelper.ToDegrees(MathF.Atan2(direction.X, direction.Z)) + 90f;
        }
    }

    // the picture is a ground quad: it rides at the shot's height rather than on the floor
    protected override void LateUpdate()
    {
        if (picture != null)
        {
            picture.Height = Transform.Position.Y;
        }
    }

    private static Color glowOf(BulletSprite type) => type switch
    {
        BulletSprite.NORMAL_BULLET => new Color(255, 170, 40, 190),
        BulletSprite.THORN_BULLET => new Color(150, 255, 110, 90),
        BulletSprite.FIRESTONE_BULLET => new Color(255, 120, 30, 170),
        _ => Color.Transparent,
    };
}
