using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>Hides one layout when it cannot be the one shown: a failed session, a promotion of the other type, or a failed picture load.</summary>
public sealed class Hider : Behaviour
{
    public PromotionType type;
    public CrossPromotion? crossPromotion;
    public SessionLifeCycle? session;

    /// <summary>Follows the session and the promotion from now on.</summary>
    public void bind(CrossPromotion promotion, SessionLifeCycle sessionLifeCycle)
    {
        crossPromotion = promotion;
        session = sessionLifeCycle;
        promotion.onStateChange += onPromotionState;
        sessionLifeCycle.onStateChange += onSessionState;
    }

    public void onSessionState(SessionStatus status)
    {
        var data = PromotionData.Current.crossPromotionData;
        var other = data.isFound && data.type != type;
        if (status is SessionStatus.UUID_FAIL or SessionStatus.ACCESS_FAIL || (status == SessionStatus.ACCESS_SUCCESS && other))
        {
            hide();
        }
    }

    public void onPromotionState(PromotionStatus status)
    {
        if (status == PromotionStatus.LOAD_FAIL)
        {
            hide();
        }
    }

    protected override void OnDestroy()
    {
        if (crossPromotion != null)
        {
            crossPromotion.onStateChange -= onPromotionState;
        }

        if (session != null)
        {
            session.onStateChange -= onSessionState;
        }
    }

    private void hide() => GameObject.SetActive(false);
}
