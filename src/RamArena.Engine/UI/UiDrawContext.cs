using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.UI;

/// <summary>
/// One canvas pass: the sprite batch, the white pixel and the one conversion from canvas units
/// (origin lower-left, y up) to the viewport's pixels (origin top-left, y down).
/// </summary>
internal sealed class UiDrawContext
{
    private static readonly ConditionalWeakTable<GraphicsDevice, DeviceResources> Resources = new();
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None };

    private readonly DeviceResources resources;
    private bool begun;
    private Rectangle? currentClip;

    private UiDrawContext(GraphicsDevice device, DeviceResources resources)
    {
        Device = device;
        this.resources = resources;
    }

    public GraphicsDevice Device { get; }

    public SpriteBatch Batch => resources.Batch;

    public Texture2D White => resources.White;

    public BasicEffect Effect => resources.Effect;

    public Viewport Viewport { get; private set; }

    /// <summary>Viewport pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    /// <summary>Where the canvas origin lands on the screen, pixels from the lower-left.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The device's one pass context, set up for a canvas; canvases are drawn one after another.</summary>
    public static UiDrawContext For(GraphicsDevice device, Canvas canvas)
    {
        var context = Resources.GetValue(device, static d => new DeviceResources(d)).Context;
        var viewport = device.Viewport;
        var screen = new Vector2(viewport.Width, viewport.Height);
        context.Viewport = viewport;
        context.Scale = canvas.ScaleFor(screen);
        context.Offset = canvas.CanvasToScreen(Vector2.Zero, screen);
        context.begun = false;
        context.currentClip = null;
        return context;
    }

    public RasterizerState Rasterizer => currentClip == null ? Unclipped : Scissored;

    /// <summary>A canvas point in viewport pixels, origin top-left.</summary>
    public Vector2 ToPixels(Vector2 canvasPoint)
    {
        var screen = (canvasPoint * Scale) + Offset;
        return new Vector2(screen.X, Viewport.Height - screen.Y);
    }

    /// <summary>Makes sure a batch is open with the given clip (canvas units), reopening it when the clip changes.</summary>
    public void Use(RectF? clip)
    {
        var pixels = clip is { } c ? ToScissor(c) : (Rectangle?)null;
        if (begun && pixels == currentClip)
        {
            return;
        }

        End();
        currentClip = pixels;
        if (pixels is { } p)
        {
            Device.ScissorRectangle = p;
        }

        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Rasterizer);
        begun = true;
    }

    public void End()
    {
        if (begun)
        {
            Batch.End();
            begun = false;
        }
    }

    private Rectangle ToScissor(RectF clip)
    {
        var topLeft = ToPixels(new Vector2(clip.X, clip.Top));
        var bottomRight = ToPixels(new Vector2(clip.Right, clip.Y));
        var x1 = (int)System.MathF.Floor(topLeft.X);
        var y1 = (int)System.MathF.Floor(topLeft.Y);
        var x2 = (int)System.MathF.Ceiling(bottomRight.X);
        var y2 = (int)System.MathF.Ceiling(bottomRight.Y);

        // the scissor is in render target pixels, the viewport may sit inside a bigger window
        var r = new Rectangle(Viewport.X + x1, Viewport.Y + y1, System.Math.Max(0, x2 - x1), System.Math.Max(0, y2 - y1));
        return Rectangle.Intersect(r, Viewport.Bounds);
    }

    private sealed class DeviceResources
    {
        public DeviceResources(GraphicsDevice device)
        {
            Batch = new SpriteBatch(device);
            White = new Texture2D(device, 1, 1);
            White.SetData(new[] { Color.White });
            Effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
            Context = new UiDrawContext(device, this);
        }

        public UiDrawContext Context { get; }

        public SpriteBatch Batch { get; }

        public Texture2D White { get; }

        public BasicEffect Effect { get; }
    }
}
