using Microsoft.Xna.Framework;
using RamArena.Game.App;

namespace RamArena.Game.Cars;

// HACK: placeholder until the floating damage numbers land
public sealed class DamageUIManager : Singleton<DamageUIManager>
{
    public void onDamageUI(Vector3 pos, int damage, bool critical)
    {
    }

    public void onDamageUI(Vector3 pos, int spriteIndex)
    {
    }

    public void onHealUI(Vector3 pos, int heal)
    {
    }
}
