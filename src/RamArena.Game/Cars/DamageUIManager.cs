using System.Collections.Generic;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Game.App;
using RamArena.Game.Map;

namespace RamArena.Game.Cars;

/// <summary>Shows damage and heal numbers, "MISS" and the kill and front-crash icons above the cars.</summary>
public sealed partial class DamageUIManager : Singleton<DamageUIManager>
{
    // at or above this a hit is an instant kill and shows the kill icon instead of a number
    public const int INSTANT_KILL_DAMAGE = 10000000;
    public const int ICON_INSTANT_KILL = 0;
    public const int ICON_FRONT_CRASH = 1;
    public const string MISS_TEXT = "MISS";
    public static readonly Color HEAL_COLOR = new(0, 255, 0, 255);

    public List<Sprite> listDamageIcons = new();
    public Template? textDamageObject;
    public ObjectPoolData<TextDamage>? textDamageUIs;

    public void initManager()
    {
        if (textDamageUIs != null)
        {
            GameObject.Destroy(textDamageUIs.holder);
            textDamageUIs = null;
        }

        if (listDamageIcons.Count == 0)
        {
            listDamageIcons.Add(Resources.Load<Sprite>(INSTANT_KILL_ICON) ?? instantKillIcon());
            listDamageIcons.Add(Resources.Load<Sprite>(FRONT_CRASH_ICON) ?? frontCrashIcon());
        }

        textDamageObject ??= Resources.LoadTemplate(EffectRegistry.TextDamage);
        if (textDamageObject != null)
        {
            textDamageUIs = new ObjectPoolData<TextDamage>(100, textDamageObject, "TextDamageUIs", false, Transform);
            foreach (var number in textDamageUIs.getList())
            {
                number.prepare();
            }
        }
    }

    public void onDamageUI(Vector3 pos, int damage, bool critical)
    {
        if (damage >= INSTANT_KILL_DAMAGE)
        {
            onDamageUI(pos, ICON_INSTANT_KILL);
            return;
        }

        if (damage < 1)
        {
            textDamageUIs?.getObject().onAction(pos, MISS_TEXT, null, critical);
        }
        else
        {
            textDamageUIs?.getObject().onAction(pos, damage, critical);
        }
    }

    public void onDamageUI(Vector3 pos, int spriteIndex)
    {
        if (spriteIndex < 0 || spriteIndex >= listDamageIcons.Count)
        {
            return;
        }

        textDamageUIs?.getObject().onAction(pos, string.Empty, listDamageIcons[spriteIndex], false);
    }

    public void onTextUI(Vector3 pos, string str, bool red) => textDamageUIs?.getObject().onAction(pos, str, null, red);

    public void onHealUI(Vector3 pos, int heal) =>
        textDamageUIs?.getObject().onAction(pos, heal.ToString(CultureInfo.InvariantCulture), null, HEAL_COLOR, 1f);
}
