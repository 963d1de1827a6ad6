using RamArena.Engine;

namespace RamArena.Game.Cars;

/// <summary>A link of a towing chain, joined to the body of its parent when it is made.</summary>
public sealed class ChainObject : Behaviour
{
    /// <summary>The object this link hangs from.</summary>
    public GameObject? connectedBody { get; private set; }

    protected override void Awake()
    {
        // the physics layer has no joints: the link rides on its parent's transform, so the parent
        // it hangs from is the body it is joined to
        connectedBody = Transform.Parent?.GameObject;
    }
}
