using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Tests.Cars;

namespace RamArena.Game.Tests.Map;

/// <summary>The car rig with the pickups, the effects and the stage's managers set up as a stage does.</summary>
internal sealed class PickupRig : System.IDisposable
{
    public PickupRig(int seed = 4321)
    {
        Cars = new PlayerRig(seed);
        PickupTemplates.Register(Cars.Host.Runtime.Resources);
        EffectRegistry.Register(Cars.Host.Runtime.Resources);
        Cars.Spawner();
        Effects = ParticleManager.Instance!;
        Effects.initManager();
        Effects.initGameSceneParticles();
        Heal = HealManager.Instance!;
        Heal.initManager();
    }

    public PlayerRig Cars { get; }

    public DieObjectManager Drops => DieObjectManager.Instance!;

    public ParticleManager Effects { get; }

    public HealManager Heal { get; }

    public IEnumerable<DropObject> ShownDrops =>
        Drops.dropSubObjectPool!.getList().Cast<DropObject>().Concat(Drops.dropItemPool!.getList()).Where(d => d.GameObject.ActiveSelf);

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public void Dispose() => Cars.Dispose();
}
