using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;

namespace RamArena.Game.CrossPromo;

/// <summary>The dimmed backdrop of one layout; it also keeps taps from reaching the game below.</summary>
public sealed class BackgroundView : View
{
    public const float DimAlpha = 0.82f;

    public override void onViewStateChange(ViewLifeCycle.Status status)
    {
        if (render == null)
        {
            return;
        }

        if (status == ViewLifeCycle.Status.SHOW && promotion.type == type)
        {
            render.RaycastTarget = true;
            render.DOKill();
            render.Color = new Color(Color.Black, 0f);
            render.DOFade(DimAlpha, ShowSeconds).SetUpdate(true);
        }
        else if (status == ViewLifeCycle.Status.HIDE)
        {
            render.RaycastTarget = false;
            render.DOKill();
            render.DOFade(0f, ShowSeconds).SetUpdate(true);
        }
    }
}
