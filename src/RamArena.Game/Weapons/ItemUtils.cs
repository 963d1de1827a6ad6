using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>Item asset keys and which items a car can mount.</summary>
public static partial class ItemUtils
{
    private static readonly string[] Folders =
    {
        "Mace/", "Tire/", "Hemer/", "Front/", "Thorn/", "Harpoon/", "Fire/", "Booster/", "Gun/", "Wall/",
        "Sound/1", "Sound/2", "Sound/3", "Sound/4", "Sound/5", "Sound/6",
    };

    /// <summary>
    /// The mesh key of an item (or its icon key with uiState). Equipment keys end on rank + 1;
    /// sound items have one look whatever their rank and never use the icon folder.
    /// </summary>
    public static string getItemPath(ItemType type, ItemRank rank, bool uiState)
    {
        var t = (int)type;
        var path = "Models/" + (uiState && t <= 9 ? "WeaponUI/" : "Weapon/");
        if (t >= 0 && t < Folders.Length)
        {
            path += Folders[t];
        }

        if (t <= 9)
        {
            path += ((int)rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return path;
    }

    /// <summary>Only the nine mountable types stay on a car.</summary>
    public static bool isMountable(ItemData? item) =>
        item != null && item.getItemType() >= ItemType.TYPE_TIRE && item.getItemType() <= ItemType.TYPE_WALL;

    /// <summary>The mesh key of a flying harpoon of an item rank.</summary>
    public static string getHarpoonBulletPath(ItemRank rank) =>
        "Models/Weapon/Harpoon/" + ((int)rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "-1";
}
