using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Game.CrossPromo;

/// <summary>A button of one layout (the close button): it grows in with the layout and goes when it closes.</summary>
public sealed class ButtonView : ResponsiveView
{
    public Button? button;

    public override void onViewStateChange(ViewLifeCycle.Status status)
    {
        if (button == null || promotion.type != type)
        {
            return;
        }

        var t = GameObject.Transform;
        if (status == ViewLifeCycle.Status.SHOW)
        {
            button.Interactable = false;
            t.DOKill();
            t.LocalScale = Microsoft.Xna.Framework.Vector3.Zero;
            t.DOScale(1f, ShowSeconds).SetDelay(0.2f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() => button.Interactable = true);
        }
        else if (status == ViewLifeCycle.Status.HIDE)
        {
            button.Interactable = false;
            t.DOKill();
            t.DOScale(0f, ShowSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => GameObject.SetActive(false));
        }
    }
}
