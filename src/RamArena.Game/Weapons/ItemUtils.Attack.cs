using RamArena.Engine;
using RamArena.Game.App;

namespace RamArena.Game.Weapons;

public static partial class ItemUtils
{
    /// <summary>The behaviour template of an active item type; none for a passive one.</summary>
    // HACK: every type is passive until the weapon behaviours are registered
    public static Template? getItemAttackObject(ItemType type) => null;
}
