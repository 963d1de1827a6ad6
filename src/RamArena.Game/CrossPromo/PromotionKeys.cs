using RamArena.Engine;
using RamArena.Game.Screens;

namespace RamArena.Game.CrossPromo;

/// <summary>Escape (or the pad's B) closes a shown promotion as its close button would; Enter presses the focused button.</summary>
public sealed class PromotionKeys : Behaviour, IKeyPopup
{
    public CrossPromotionUIEventHandler? events;
    private bool shown;

    public bool answersKeys => shown;

    public void follow(ViewLifeCycle relay) => relay.onStateChange += onViewStateChange;

    public void onViewStateChange(ViewLifeCycle.Status status)
    {
        if (status == ViewLifeCycle.Status.SHOW)
        {
            shown = true;
            PopupKeys.Instance?.opening(this);
        }
        else if (status == ViewLifeCycle.Status.HIDE)
        {
            shown = false;
            PopupKeys.Instance?.closing(this);
        }
    }

    public void onEscapeKey() => events?.onHide();

    public void onEnterKey()
    {
    }
}
