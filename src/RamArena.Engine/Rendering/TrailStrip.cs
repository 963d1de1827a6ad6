using System;
using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// A flat strip on the ground behind its object (skid marks): while emitting it records the
/// ground position every <see cref="MinVertexDistance"/>; points fade out over <see cref="Lifetime"/>.
/// </summary>
public sealed class TrailStrip : Behaviour, ITransparentDrawable
{
    /// <summary>How far in world units a point may sit off the straight line through a run of points drawn as one quad: about a pixel at play zoom.</summary>
    public const float ChordTolerance = 0.02f;

    /// <summary>The most recorded segments one quad stands for, so the fade along it stays smooth.</summary>
    public const int MaxMergedSegments = 16;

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
        var i = 1;
        while (i < count)
        {
            var a = Index(i - 1);
            if (starts[Index(i)])
            {
                i++;
                continue;
            }

            // a run of points that bend less than a hair off its chord goes out as one quad
            var end = i;
            while (end + 1 < count && end + 1 - i < MaxMergedSegments && !starts[Index(end + 1)] && StaysOnChord(i - 1, end + 1))
            {
                end++;
            }

            var b = Index(end);
            i = end + 1;
            var along = points[b] - points[a];
            if (along.LengthSquared() < 1e-10f)
            {
                continue;
            }

            var side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * (Width / 2f);
            if (batch.Frustum is { } frustum && !frustum.Intersects(Box(points[a], points[b], Width / 2f)))
            {
                continue;
            }

            batch.AddQuad(points[a] - side, points[a] + side, points[b] + side, points[b] - side, Faded(a, now), Faded(b, now));
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderRegistry.Current.Transparent.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderRegistry.Current.Transparent.Remove(this);

    private int Index(int i) => (head + i) % points.Length;

    private Color Faded(int slot, float now)
    {
        var fade = Lifetime <= 0f ? 1f : MathHelper.Clamp(1f - ((now - times[slot]) / Lifetime), 0f, 1f);
        return new Color(Color.R, Color.G, Color.B, (byte)(Color.A * fade));
    }

    // whether every point strictly between two held points lies within ChordTolerance of the
    // segment joining them (beside it, not past either end, so a strip that doubles back keeps its length)
    private bool StaysOnChord(int first, int last)
    {
        var from = points[Index(first)];
        var chord = points[Index(last)] - from;
        var length = MathF.Sqrt((chord.X * chord.X) + (chord.Z * chord.Z));
        if (length < 1e-5f)
        {
            return false;
        }

        for (var j = first + 1; j < last; j++)
        {
            var offset = points[Index(j)] - from;
            var across = MathF.Abs((offset.X * chord.Z) - (offset.Z * chord.X)) / length;
            var along = ((offset.X * chord.X) + (offset.Z * chord.Z)) / length;
            if (across > ChordTolerance || along < 0f || along > length)
            {
                return false;
            }
        }

        return true;
    }

    private static BoundingBox Box(Vector3 a, Vector3 b, float margin) =>
        new(Vector3.Min(a, b) - new Vector3(margin), Vector3.Max(a, b) + new Vector3(margin));
}
