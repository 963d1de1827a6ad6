using Microsoft.Xna.Framework;
using RamArena.Game.App;

namespace RamArena.Game.Map;

// HACK: placeholder until the pooled effects land
public sealed class ParticleManager : Singleton<ParticleManager>
{
    public void playCrashParticle(Vector3 pos, bool big)
    {
    }

    public void playCarDieBoom(Vector3 pos)
    {
    }
}
