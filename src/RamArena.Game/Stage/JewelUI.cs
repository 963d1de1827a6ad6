using RamArena.Engine;
using RamArena.Engine.Tweening;

namespace RamArena.Game.Stage;

/// <summary>A decoration that bobs up and down for ever.</summary>
public sealed class JewelUI : Behaviour
{
    public float time = 1f;
    public float moveY = 12f;
    public bool startUp;

    protected override void Start()
    {
        var rect = GameObject.RectTransform;
        if (rect == null)
        {
            return;
        }

        Tweens.Sequence()
            .Append(rect.DOAnchorPosY(moveY, time).SetRelative().SetEase(Ease.Linear))
            .Append(rect.DOAnchorPosY(-moveY, time).SetRelative().SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(rect);
    }
}
