using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// A flat strip on the ground behind its object (skid marks): while emitting it records the
/// ground position every <see cref="MinVertexDistance"/>; points fade out over <see cref="Lifetime"/>.
/// </summary>
public sealed class TrailStrip : Behaviour, ITransparentDrawable
{
    private readonly Vector3[] points;
    private readonly float[] times;
    private readonly bool[] starts;
    private int head;
    private int count;
    private bool wasEmitting;

    /// <summary>A strip holding at most this many points (the oldest go first).</summary>
    public TrailStrip(int capacity)
    {
        points = new Vector3[capacity];
        times = new float[capacity];
        starts = new bool[capacity];
    }

    /// <summary>A strip of up to 256 points.</summary>
    public TrailStrip()
        : this(256)
    {
    }

    /// <summary>Records points while true; a pause starts a new strip.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Distance the object moves before the next point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.2f;

    /// <summary>Strip width in world units.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>The colour of a fresh point; it fades to clear with age.</summary>
    public Color Color { get; set; } = new(30, 30, 30, 160);

    /// <summary>Seconds a point lasts.</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>Height above the ground plane.</summary>
    public float Height { get; set; } = 0.015f;

    /// <summary>Number of points held now.</summary>
    public int PointCount => count;

    bool ITransparentDrawable.IsDrawable => IsActiveAndEnabled && count > 1;

    Vector3 ITransparentDrawable.SortPoint => count == 0 ? Transform.Position : points[Index(count - 1)];

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        count = 0;
        head = 0;
        wasEmitting = false;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var now = EngineRuntime.Current.Clock.Time;
        while (count > 0 && now - times[head] > Lifetime)
        {
            head = (head + 1) % points.Length;
            count--;
        }

        if (!Emitting)
        {
            wasEmitting = false;
            return;
        }

        var p = Transform.Position;
        var ground = new Vector3(p.X, Height, p.Z);
        if (wasEmitting && count > 0 && Vector3.DistanceSquared(points[Index(count - 1)], ground) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        if (count == points.Length)
        {
            head = (head + 1) % points.Length;
            count--;
        }

        var slot = Index(count);
        points[slot] = ground;
        times[slot] = now;
        starts[slot] = !wasEmitting;
        count++;
        wasEmitting = true;
    }

    void ITransparentDrawable.Draw(TransparentBatch batch, Camera camera)
    {
        var now = EngineRuntime.Current.Clock.Time;
        for (var i = 1; i < count; i++)
        {
            var a = Index(i - 1);
            var b = Index(i);
            if (starts[b])
            {
                continue;
            }

            var along = points[b] - points[a];
            if (along.LengthSquared() < 1e-10f)
            {
                continue;
            }

            var side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * (Width / 2f);
            var fade = Lifetime <= 0f ? 1f : MathHelper.Clamp(1f - ((now - times[a]) / Lifetime), 0f, 1f);
            var color = new Color(Color.R, Color.G, Color.B, (byte)(Color.A * fade));
            batch.AddQuad(points[a] - side, points[b] - side, points[b] + side, points[a] + side, color);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Transparent.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Transparent.Remove(this);

    private int Index(int i) => (head + i) % points.Length;
}
