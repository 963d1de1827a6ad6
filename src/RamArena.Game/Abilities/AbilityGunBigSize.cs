using RamArena.Game.Weapons;

namespace RamArena.Game.Abilities;

/// <summary>The back item hits harder; a back gun also takes the new power and grows to twice its size.</summary>
public sealed class AbilityGunBigSize : AbilityBase
{
    public float power;

    public override void setTemplate(AbilityRow row) => power = row["power"];

    public override void initObject()
    {
        if (backItem == null)
        {
            return;
        }

        backItem.power = backItem.getPower() + (int)(power / 100f * backItem.getPower());
        if (AbilityWeapons.backWeapon<ItemGun>(backItem) is { } gun)
        {
            gun.setPower(backItem.getPower());
            if (gun.itemObject != null)
            {
                gun.itemObject.Transform.LocalScale *= 2f;
            }
        }
    }
}
