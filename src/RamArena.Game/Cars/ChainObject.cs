using RamArena.Engine;

namespace RamArena.Game.Cars;

/// <summary>A link of a towing chain, joined to the body of its parent when it is made.</summary>
public sealed class ChainObject : Behaviour
{
    /// <summary>The object this link hangs from.</summary>
    public GameObject? connectedBody { get; private set; }

    protected override void Awake()
    {
        // HACK: the physics layer has no joints yet, so the link rides on its parent's transform;
        // once joints exist this connects the link's joint to the parent's rigid body instead.
        connectedBody = Transform.Parent?.GameObject;
    }
}
