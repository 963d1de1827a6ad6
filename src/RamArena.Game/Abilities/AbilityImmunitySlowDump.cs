namespace RamArena.Game.Abilities;

/// <summary>Slowing zones no longer slow the player.</summary>
public sealed class AbilityImmunitySlowDump : AbilityBase
{
    public override void initObject() => player?.onNotSlowState();
}
