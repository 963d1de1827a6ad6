using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RamArena.Engine.UI;

namespace RamArena.Engine.Rendering;

/// <summary>
/// Text at a point in the world (damage numbers, name tags), centred on the projected point,
/// always facing the camera and drawn after the 3D world.
/// </summary>
public sealed class TextMesh : Behaviour, IColorTarget
{
    /// <summary>The text shown; nothing shows while it is empty.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in world units (times the object's y scale).</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The text colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)(MathHelper.Clamp(value, 0f, 1f) * 255f + 0.5f));
    }

    /// <summary>Draws an edge around the letters.</summary>
    public bool Outline { get; set; } = true;

    /// <summary>The edge colour (its alpha follows the text's).</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Edge thickness as a fraction of the line height.</summary>
    public float OutlineWidth { get; set; } = 0.08f;

    internal bool IsDrawable => IsActiveAndEnabled && Text.Length > 0 && Color.A > 0;

    /// <summary>Draws into a sprite batch whose space is the target's pixels, top-left origin.</summary>
    internal void Draw(SpriteBatch batch, Camera camera, float pixelScale, float targetHeight)
    {
        var screen = camera.WorldToScreenPoint(Transform.Position);
        if (screen.Z <= camera.NearClip)
        {
            return;
        }

        var linePixels = FontSize * Transform.LossyScale.Y * camera.PixelRect.Height / (2f * camera.HalfHeightAt(screen.Z)) * pixelScale;
        if (linePixels < 1f)
        {
            return;
        }

        // the glyph caches are shared with the interface text, which other threads may be measuring
        lock (UI.TextLayout.Gate)
        {
            DrawGlyphs(batch, linePixels, new Vector2(screen.X * pixelScale, RenderSpace.FlipY(screen.Y * pixelScale, targetHeight)));
        }
    }

    private void DrawGlyphs(SpriteBatch batch, float linePixels, Vector2 centre)
    {
        var font = WorldFonts.Get(linePixels);
        if (font == null)
        {
            return;
        }

        var scale = new Vector2(linePixels / font.FontSize);
        var size = font.MeasureString(Text, scale);
        var origin = centre - (size / 2f);
        origin.Round();
        var alpha = Color.A / 255f;
        if (Outline && OutlineWidth > 0f)
        {
            var edge = Color.FromNonPremultiplied(OutlineColor.R, OutlineColor.G, OutlineColor.B, (int)(OutlineColor.A * alpha));
            var reach = MathHelper.Max(1f, OutlineWidth * linePixels);
            if (!OutlineFonts.Draw(batch, FontLibrary.Default, font.FontSize, OutlineFonts.Shape.Square, reach / scale.X, Text, origin, edge, scale))
            {
                foreach (var offset in OutlineFonts.Copies(OutlineFonts.Shape.Square, reach))
                {
                    font.DrawText(batch, Text, origin + offset, edge, 0f, Vector2.Zero, scale);
                }
            }
        }

        font.DrawText(batch, Text, origin, Color.FromNonPremultiplied(Color.R, Color.G, Color.B, Color.A), 0f, Vector2.Zero, scale);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Texts.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Texts.Remove(this);
}
