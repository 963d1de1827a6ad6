using System;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>Counts the promotion's pictures as the views load them; the first failure fails the load once.</summary>
public sealed class TextureLifeCycle : Behaviour
{
    public enum Status
    {
        INIT = 0,
        LOAD = 1,
        LOAD_ALL = 2,
    }

    public Status state = Status.INIT;
    public int pending;
    public Action<Status>? onStateChange;
    public Action<bool>? onTextureLoad;
    private bool failed;

    /// <summary>The pictures the views will ask for: one for an image promotion, every one for a slide.</summary>
    public static int picturesOf(CrossPromotionData data) => data.type == PromotionType.SLIDE ? data.resourceUrl.Length : Math.Min(1, data.resourceUrl.Length);

    public void load()
    {
        pending = picturesOf(PromotionData.Current.crossPromotionData);
        failed = false;
        state = Status.LOAD;
        onStateChange?.Invoke(state);
        if (pending == 0)
        {
            onEachTextureLoad(false);
        }
    }

    public void onEachTextureLoad(bool ok)
    {
        if (failed || state != Status.LOAD)
        {
            return;
        }

        if (!ok)
        {
            failed = true;
            onTextureLoad?.Invoke(false);
            return;
        }

        if (--pending == 0)
        {
            state = Status.LOAD_ALL;
            onStateChange?.Invoke(state);
            onTextureLoad?.Invoke(true);
        }
    }
}
