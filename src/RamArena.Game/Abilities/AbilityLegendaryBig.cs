using System.Collections;
using RamArena.Engine;
using RamArena.Game.Map;

namespace RamArena.Game.Abilities;

/// <summary>The legendary big car drops a slowing patch where it is every second; it slows every car but its own driver, who is immune.</summary>
public sealed class AbilityLegendaryBig : AbilityBase
{
    public ParticleManager? particleManager;

    public override void initObject()
    {
        particleManager = ParticleManager.Instance;
        StartCoroutine(dropDumps());
    }

    private IEnumerator dropDumps()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            if (player != null)
            {
                particleManager?.fireDumpSlow(player.Transform.Position);
            }
        }
    }
}
