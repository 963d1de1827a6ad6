using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>A flat quad lying on the ground under its object (shadows, marks, target rings).</summary>
public sealed class GroundDecal : Behaviour, ITransparentDrawable, IColorTarget
{
    /// <summary>Extent along x and z in world units (times the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The tint, alpha included.</summary>
    public Color Color { get; set; } = new(0, 0, 0, 100);

    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)(MathHelper.Clamp(value, 0f, 1f) * 255f + 0.5f));
    }

    /// <summary>The picture; a plain quad when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Turn about y in degrees, in world space (the object's own rotation is ignored).</summary>
    public float Rotation { get; set; }

    /// <summary>Height above the ground plane, enough to win the depth test against it.</summary>
    public float Height { get; set; } = 0.02f;

    bool ITransparentDrawable.IsDrawable => IsActiveAndEnabled && Color.A > 0;

    Vector3 ITransparentDrawable.SortPoint => Centre;

    private Vector3 Centre
    {
        get
        {
            var p = Transform.Position;
            return new Vector3(p.X, Height, p.Z);
        }
    }

    void ITransparentDrawable.Draw(TransparentBatch batch, Camera camera)
    {
        var scale = Transform.LossyScale;
        var yaw = MathHelper.ToRadians(Rotation);
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw)) * (Size.X * scale.X / 2f);
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * (Size.Y * scale.Z / 2f);
        var c = Centre;
        batch.AddQuad(c - right - forward, c - right + forward, c + right + forward, c + right - forward, Color, Sprite);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Transparent.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Transparent.Remove(this);
}
