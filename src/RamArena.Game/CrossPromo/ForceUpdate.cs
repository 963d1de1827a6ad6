using System;
using System.Text.Json;
using System.Text.Json.Nodes;
using RamArena.Engine;
using RamArena.Engine.UI;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>The window that tells the player to update when the server marks this version as outdated. It cannot be closed.</summary>
public sealed class ForceUpdate : Behaviour, IKeyPopup
{
    [ThreadStatic]
    private static ForceUpdate? instance;

    public string androidBundleIdentifier = "com.ramarena.game";
    public bool isForceUpdate;
    public RectTransform? frame;
    public Image? dimmer;
    public Text? versions;

    public static ForceUpdate? Current => Live.of(instance);

    // the window holds the keys too, so nothing under it closes behind the player's back
    public bool answersKeys => isForceUpdate && GameObject.ActiveInHierarchy;

    public void onEscapeKey()
    {
    }

    public void onEnterKey()
    {
    }

    public void CheckForceUpdate(bool isSuccess)
    {
        isForceUpdate = isSuccess && CrossPromotion.ForceUpdate is { } update && update["isUpdate"] is JsonValue flag
            && flag.GetValueKind() == JsonValueKind.True;
        if (!isForceUpdate)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        PopupKeys.Instance?.opening(this);
        if (versions != null && CrossPromotion.ForceUpdate is { } data)
        {
            versions.Value = (data["targetVer"]?.ToString() ?? string.Empty) + "  >  " + (data["latestVer"]?.ToString() ?? string.Empty);
        }

        if (frame != null)
        {
            ScreenKit.PopIn(frame, dimmer, 1f, 0.8f, null);
        }
    }

    public void OpenUpdateURL() => StoreLink.open(StoreLink.MARKET + androidBundleIdentifier);

    public void register() => instance = this;
}
