using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>The booster: its speed comes from its stats, and it shows an exhaust that never stops.</summary>
public sealed class ItemBooster : BaseItem
{
    private static readonly Vector3[] Mouths =
    {
        new(-0.0203f, 0.0073f, 0f), new(-0.0228f, 0.0073f, 0f), new(-0.0249f, 0.0061f, 0f), new(-0.0232f, 0.0101f, 0f),
    };

    public ParticleSystem? particleData1;
    public ParticleSystem? particleData2;
    public ParticleSystem? fireParticle;

    public override void initItem(GameObject? itemobj, ItemData item, CarType carType, CarDirectionType direction)
    {
        setItemState(ItemState.ITEM_BOOSTER);
        base.initItem(itemobj, item, carType, direction);
        var plain = item.getItemRank() == ItemRank.RANK_NORMAL;
        fireParticle = plain ? particleData1 : particleData2;
        (plain ? particleData2 : particleData1)?.GameObject.SetActive(false);
        if (fireParticle != null)
        {
            fireParticle.GameObject.SetActive(true);
            WeaponParts.mount(fireParticle.Transform, itemobj, Mouths[WeaponParts.rankIndex(item)], new Vector3(180f, 90f, 0f), 1f);
            fireParticle.Play();
        }
    }

    public override void removeItem()
    {
        if (fireParticle != null)
        {
            GameObject.Destroy(fireParticle.GameObject);
            fireParticle = null;
        }
    }
}
