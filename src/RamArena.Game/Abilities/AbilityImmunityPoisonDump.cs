namespace RamArena.Game.Abilities;

/// <summary>Purple dumps no longer hurt the player.</summary>
public sealed class AbilityImmunityPoisonDump : AbilityBase
{
    public override void initObject() => player?.setPurpleImmunity(true);
}
