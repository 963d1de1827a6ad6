using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Engine.UI;

namespace RamArena.Game.Stage;

/// <summary>A background glow that slowly breathes out and in.</summary>
public sealed class UIBackgroundAction : Behaviour
{
    public Image? bg;

    public void startAction()
    {
        if (bg == null)
        {
            return;
        }

        bg.DOKill();
        Tweens.Sequence()
            .Append(bg.DOFade(0f, 3f).SetEase(Ease.Flash))
            .Append(bg.DOFade(1f, 3f).SetEase(Ease.Flash))
            .SetLoops(-1)
            .SetTarget(bg);
    }
}
