namespace RamArena.Game.Abilities;

/// <summary>Two toxic orbs circle the car and poison any car they meet.</summary>
public sealed class AbilityCirclePoison : AbilityCircle
{
    public float poisonTime;
    public float power;

    public override void setTemplate(AbilityRow row)
    {
        base.setTemplate(row);
        poisonTime = row["poisonTime"];
        power = row["power"];
    }

    protected override void setPart(CirclePart part)
    {
        var poison = (CirclePoison)part;
        poison.time = poisonTime;
        poison.power = power;
    }
}
