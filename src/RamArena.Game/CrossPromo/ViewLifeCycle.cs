using System;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>The views' state relay: it mirrors the promotion's load, show and hide, and the start of the picture load.</summary>
public sealed class ViewLifeCycle : Behaviour
{
    public enum Status
    {
        INIT = 0,
        LOAD_SUCCESS = 1,
        LOAD_FAIL = 2,
        SHOW = 3,
        HIDE = 4,
        TEXTURE_LOAD = 5,
    }

    public Status state = Status.INIT;
    public Action<Status>? onStateChange;

    public void relay(PromotionStatus status)
    {
        var mirrored = status switch
        {
            PromotionStatus.LOAD_SUCCESS => Status.LOAD_SUCCESS,
            PromotionStatus.LOAD_FAIL => Status.LOAD_FAIL,
            PromotionStatus.SHOW => Status.SHOW,
            PromotionStatus.HIDE => Status.HIDE,
            _ => (Status?)null,
        };
        if (mirrored is Status next)
        {
            set(next);
        }
    }

    public void relay(TextureLifeCycle.Status status)
    {
        if (status == TextureLifeCycle.Status.LOAD)
        {
            set(Status.TEXTURE_LOAD);
        }
    }

    private void set(Status status)
    {
        state = status;
        onStateChange?.Invoke(status);
    }
}
