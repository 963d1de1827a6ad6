using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;

namespace RamArena.Game.Map;

/// <summary>The burst where a stone lands or breaks: chips and dust in the world's colours, put away after a second.</summary>
public sealed class StoneImpact : Behaviour
{
    public const float SHOW_SECONDS = 1f;

    public ParticleSystem? chips;
    public ParticleSystem? dust;
    public int chipCount = 14;
    public int dustCount = 8;

    private float time;

    public void play(Vector3 position)
    {
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }

        Transform.Position = position with { Y = 0.3f };
        time = 0f;
        chips?.Emit(chipCount);
        dust?.Emit(dustCount);
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time >= SHOW_SECONDS)
        {
            GameObject.SetActive(false);
        }
    }
}
