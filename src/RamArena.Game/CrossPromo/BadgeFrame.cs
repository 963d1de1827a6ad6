using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>Hides the badge's frame along with a badge that has nothing to show.</summary>
public sealed class BadgeFrame : Behaviour
{
    public Badge? badge;

    protected override void LateUpdate()
    {
        if (badge != null && !badge.GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }
    }
}
