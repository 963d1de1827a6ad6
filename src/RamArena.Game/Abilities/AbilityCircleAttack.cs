namespace RamArena.Game.Abilities;

/// <summary>Two blades circle the car and cut any car they meet.</summary>
public sealed class AbilityCircleAttack : AbilityCircle
{
    public float power;

    public override void setTemplate(AbilityRow row)
    {
        base.setTemplate(row);
        power = row["power"];
    }

    protected override void setPart(CirclePart part) => ((CircleAttack)part).power = power;
}
