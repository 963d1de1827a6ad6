using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

public static partial class ItemUtils
{
    public const string HEMER_PATH = "Items/ItemHemer";
    public const string HARPOON_PATH = "Items/ItemHarpoon";
    public const string FIRE_PATH = "Items/ItemFire";
    public const string BOOSTER_PATH = "Items/ItemBooster";
    public const string GUN_PATH = "Items/ItemGun";

    /// <summary>The behaviour template of an active item type; none for a passive one, which acts through its stats alone.</summary>
    public static Template? getItemAttackObject(ItemType type)
    {
        var path = type switch
        {
            ItemType.TYPE_HEMER => HEMER_PATH,
            ItemType.TYPE_HARPOON => HARPOON_PATH,
            ItemType.TYPE_FIRE => FIRE_PATH,
            ItemType.TYPE_BOOSTER => BOOSTER_PATH,
            ItemType.TYPE_GUN => GUN_PATH,
            _ => null,
        };
        if (path == null)
        {
            return null;
        }

        return AssetManager.Instance?.LoadObject(path) ?? Resources.LoadTemplate(path);
    }

    /// <summary>The colour of a rank for item frames and effects; a normal item's frame is clear unless asked for.</summary>
    public static Color getItemRankByColorUI(ItemRank rank, bool alpha) => rank switch
    {
        ItemRank.RANK_NORMAL => new Color(255, 255, 255, alpha ? 255 : 0),
        ItemRank.RANK_UNIQUE => new Color(154, 222, 250),
        ItemRank.RANK_EPIC => new Color(222, 135, 247),
        ItemRank.RANK_LEGENDARY => new Color(251, 240, 141),
        _ => Color.White,
    };
}
