using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>A sprite or coloured quad at its object's position that always faces the camera.</summary>
public sealed class Billboard : Behaviour, ITransparentDrawable, IColorTarget
{
    /// <summary>Width and height in world units (times the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The tint, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)(MathHelper.Clamp(value, 0f, 1f) * 255f + 0.5f));
    }

    /// <summary>The picture; a plain quad when null.</summary>
    public Sprite? Sprite { get; set; }

    bool ITransparentDrawable.IsDrawable => IsActiveAndEnabled && Color.A > 0;

    Vector3 ITransparentDrawable.SortPoint => Transform.Position;

    void ITransparentDrawable.Draw(TransparentBatch batch, Camera camera)
    {
        var scale = Transform.LossyScale;
        batch.AddBillboard(Transform.Position, Size * new Vector2(scale.X, scale.Y), camera, Color, Sprite);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Transparent.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Transparent.Remove(this);
}
