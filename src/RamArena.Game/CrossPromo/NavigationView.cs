/*
 * Animates one dot: highlight grows and recolours it, SHOW resets its colour and HIDE fades it
 * out, and without a render nothing happens.
 */
using Microsoft.Xna.Framework;
using RamArena.Engine.Tweening;

namespace RamArena.Game.CrossPromo;

/// <summary>One navigation dot of the slide promotion; the dot of the picture in the middle stands out.</summary>
public sealed class NavigationView : View
{
    public static readonly Color Dim = new(255, 255, 255, 110);
    public static readonly Color Lit = new(255, 208, 40);

    public int index;

    public void highlight(bool on)
    {
        if (render == null)
        {
            return;
        }

        var t = GameObject.Transform;
        // A second call within the 0.2 seconds must not compete with the first one's tweens.
        t.DOKill();
        render.DOKill();
        t.DOScale(on ? 1.5f : 1f, 0.2f).SetUpdate(true);
        render.DOColor(on ? Lit : Dim, 0.2f).SetUpdate(true);
    }

    public override void onViewStateChange(ViewLifeCycle.Status status)
    {
        if (render == null)
        {
            return;
        }

        if (status == ViewLifeCycle.Status.SHOW)
        {
            // HIDE leaves the alpha at 0; Dim brings it back to 110.
            render.Color = Dim;
        }
        else if (status == ViewLifeCycle.Status.HIDE)
        {
            // A colour tween left from highlight would work against the fade.
            render.DOKill();
            render.DOFade(0f, ShowSeconds).SetUpdate(true);
        }
    }
}
