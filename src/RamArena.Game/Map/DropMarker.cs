using Microsoft.Xna.Framework;
using RamArena.Engine;

namespace RamArena.Game.Map;

/// <summary>The mark on the ground where a stone will land: grows in half a second and goes a second after the launch.</summary>
public sealed class DropMarker : Behaviour
{
    public const float GROW_SECONDS = 0.5f;
    public const float FULL_SCALE = 1.6f;
    public const float SHOW_SECONDS = 1f;

    private float time;

    public void show(Vector3 position)
    {
        GameObject.SetActive(true);
        Transform.Position = position;
        Transform.LocalScale = Vector3.Zero;
        time = 0f;
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        Transform.LocalScale = new Vector3(FULL_SCALE * MathHelper.Clamp(time / GROW_SECONDS, 0f, 1f));
        if (time >= SHOW_SECONDS)
        {
            GameObject.SetActive(false);
        }
    }
}
