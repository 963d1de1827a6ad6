namespace RamArena.Game.Abilities;

/// <summary>Two shields circle the car and throw back any car they meet.</summary>
public sealed class AbilityCircleShield : AbilityCircle
{
    protected override void setPart(CirclePart part)
    {
    }
}
