namespace RamArena.Game.Map;

/// <summary>The damage of a stone: its share in hundredths of the car's maximum hit points, cut to whole points.</summary>
public static class StoneDamage
{
    public static int of(float damagePer, int maxHP) => (int)(damagePer * maxHP / 100f);
}
