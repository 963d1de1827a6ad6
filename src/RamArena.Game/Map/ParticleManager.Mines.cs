using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;

namespace RamArena.Game.Map;

public sealed partial class ParticleManager
{
    /// <summary>How long a laid mine takes to grow to its full size.</summary>
    public const float MINE_GROW_SECONDS = 0.5f;

    /// <summary>Lays the next pooled mine at pos with the damage; it grows in and waits for a car.</summary>
    public MineItem? createMine(int power, Vector3 pos)
    {
        if (mineObjectPools == null)
        {
            return null;
        }

        var item = mineObjectPools.getObject();
        item.setDamage(power);
        item.GameObject.SetActive(true);
        var model = item.model ?? item.Transform;
        model.DOKill();
        item.Transform.Position = pos;
        model.LocalScale = Vector3.Zero;
        model.DOScale(MineItem.LAID_SCALE, MINE_GROW_SECONDS);
        return item;
    }

    // the mine's own look and trigger; a scene that never registered the pickups still gets them
    private ObjectPoolData<MineItem> mines(int size, string name)
    {
        mine ??= Resources.LoadTemplate(PickupTemplates.MINE_KEY) ?? new Template(PickupTemplates.MINE_KEY, PickupTemplates.mine);
        return new ObjectPoolData<MineItem>(size, mine, name, false, Transform);
    }
}
