using RamArena.Game.App;

namespace RamArena.Game.Abilities;

/// <summary>The front item plows through cars as a blade does, for the rest of the stage.</summary>
public sealed class AbilityFrontCrashPushPower : AbilityBase
{
    public override void initObject()
    {
        if (frontItem != null)
        {
            frontItem.itemType = ItemType.TYPE_BLADE;
        }
    }
}
