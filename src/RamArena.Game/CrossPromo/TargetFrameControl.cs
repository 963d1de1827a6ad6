using RamArena.Engine;
using RamArena.Engine.Tweening;

namespace RamArena.Game.CrossPromo;

/// <summary>Holds 60 frames a second while a promotion can show, and gives the game its own rate back 2 s after it closes.</summary>
public sealed class TargetFrameControl : Behaviour
{
    public CrossPromotion? crossPromotion;
    public int gameTargetFrame;

    protected override void Start()
    {
        gameTargetFrame = Application.TargetFrameRate;
        Application.TargetFrameRate = Config.VALUE_TARGET_FRAME_RATE;
        if (crossPromotion != null)
        {
            crossPromotion.onStateChange += onState;
        }
    }

    private void onState(PromotionStatus status)
    {
        if (status == PromotionStatus.HIDE)
        {
            Tweens.DelayedCall(2f, () => Application.TargetFrameRate = gameTargetFrame, this).SetUpdate(true);
        }
    }
}
