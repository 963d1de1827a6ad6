using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>A streak of wind that drifts across the view over the player's car; scenery only.</summary>
public abstract class WindStreak : Behaviour
{
    public const float HEIGHT = 4.5f;
    public const float FADE_SECONDS = 1f;

    public GroundDecal? spriteRenderer;
    public Transform? playerTransform;
    public Vector3 startVec;

    /// <summary>The alpha of a streak at full strength: a hint of air, never a wall across the view.</summary>
    public float fullAlpha = 0.55f;

    private float wait;
    private float time = -1f;
    private Vector3 from;
    private Vector3 to;

    /// <summary>Hands the player's car to every streak under a root.</summary>
    public static void bindPlayer(GameObject? root, Transform player)
    {
        if (root == null)
        {
            return;
        }

        foreach (var streak in root.GetComponentsInChildren<WindStreak>(true))
        {
            streak.playerTransform = player;
        }
    }

    /// <summary>Seconds before the next streak.</summary>
    protected abstract float nextWait();

    protected abstract float startDistance { get; }

    protected abstract float moveSeconds { get; }

    protected override void Start()
    {
        wait = nextWait();
        setAlpha(0f);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (time >= 0f)
        {
            time += dt;
            var t = MathHelper.Clamp(time / moveSeconds, 0f, 1f);
            Transform.Position = Vector3.Lerp(from, to, t);
            var fadeOutAt = moveSeconds - FADE_SECONDS;
            setAlpha(time < FADE_SECONDS ? time / FADE_SECONDS : time > fadeOutAt ? 1f - ((time - fadeOutAt) / FADE_SECONDS) : 1f);
            if (t >= 1f)
            {
                time = -1f;
                setAlpha(0f);
            }
        }

        wait -= dt;
        if (wait <= 0f)
        {
            wait = nextWait();
            launch();
        }
    }

    private void launch()
    {
        var p = playerTransform?.Position ?? Vector3.Zero;
        var ground = new Vector3(p.X, HEIGHT, p.Z);
        from = ground + (startVec * startDistance);
        to = ground + (startVec * -40f);
        Transform.Position = from;
        time = 0f;
        if (spriteRenderer != null)
        {
            spriteRenderer.Height = HEIGHT;
            spriteRenderer.Rotation = MathHelper.ToDegrees(System.MathF.Atan2(startVec.X, startVec.Z));
        }
    }

    private void setAlpha(float a)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Alpha = MathHelper.Clamp(a, 0f, 1f) * fullAlpha;
        }
    }
}
