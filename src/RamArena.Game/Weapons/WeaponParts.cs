using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

/// <summary>How the weapons hang their flashes, flames and muzzle points on a slot's weapon object.</summary>
internal static class WeaponParts
{
    /// <summary>The mesh number of an item, from 0, for the per-rank tables.</summary>
    public static int rankIndex(ItemData item) => System.Math.Clamp((int)item.getItemRank(), 0, 3);

    /// <summary>Moves a part under the weapon object (or leaves it on the behaviour without one) at a local pose.</summary>
    public static void mount(Transform part, GameObject? weapon, Vector3 position, Vector3 rotation, float scale)
    {
        if (weapon != null)
        {
            part.SetParent(weapon.Transform, false);
        }

        part.LocalPosition = position;
        part.LocalRotation = Rotations.Euler(rotation);
        part.LocalScale = new Vector3(scale);
    }
}
