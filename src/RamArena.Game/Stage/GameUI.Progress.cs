using RamArena.Engine.Tweening;

namespace RamArena.Game.Stage;

public sealed partial class GameUI
{
    public void updateXPprogress(float p, int level, bool action)
    {
        if (imageXP == null)
        {
            return;
        }

        var bar = imageXP.Transform;
        bar.DOKill();
        if (p <= 1f)
        {
            if (action)
            {
                bar.DOScaleX(p, 0.5f).SetEase(Ease.OutBack);
            }
            else
            {
                setXPScale(p);
            }

            return;
        }

        p -= 1f;
        if (!action)
        {
            setXPScale(p);
            return;
        }

        // fill up, show the new level, empty and grow to what is left over; one after the other,
        // so the three moves never fight over the bar and the level label is always reached
        Tweens.Sequence()
            .Append(bar.DOScaleX(1f, 0.5f))
            .AppendCallback(() => updateLevel(level))
            .Append(bar.DOScaleX(0f, 0.2f))
            .Append(bar.DOScaleX(p, 0.5f).SetEase(Ease.OutBack))
            .SetTarget(bar);
    }

    private void setXPScale(float p)
    {
        var bar = imageXP!.Transform;
        var scale = bar.LocalScale;
        scale.X = p;
        bar.LocalScale = scale;
    }
}
