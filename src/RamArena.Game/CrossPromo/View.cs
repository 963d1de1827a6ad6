using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.CrossPromo;

/// <summary>Base of the promotion's views: each follows the state relay and starts invisible.</summary>
public abstract class View : Behaviour
{
    public static readonly Color NOT_VISIBLE = new(255, 255, 255, 0);
    public const float ShowSeconds = 0.35f;

    public Image? render;
    public ViewLifeCycle? viewLifeCycle;
    public PromotionType type;

    public RectTransform? thisTrans => GameObject.RectTransform;

    /// <summary>The promotion of the session.</summary>
    protected static CrossPromotionData promotion => PromotionData.Current.crossPromotionData;

    public void bind(ViewLifeCycle relay)
    {
        viewLifeCycle = relay;
        relay.onStateChange += onViewStateChange;
    }

    public void unbind()
    {
        if (viewLifeCycle != null)
        {
            viewLifeCycle.onStateChange -= onViewStateChange;
        }
    }

    public abstract void onViewStateChange(ViewLifeCycle.Status status);

    protected override void Awake() => render ??= GameObject.GetComponent<Image>();

    protected override void OnDestroy() => unbind();
}
