using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

public static partial class ItemUtils
{
    /// <summary>
    /// The behaviour template of an active item type; none for a passive one. No type has one:
    /// every item acts through its stats alone.
    /// </summary>
    public static Template? getItemAttackObject(ItemType type) => null;
}
