using RamArena.Engine;

namespace RamArena.Game.Stage;

// HACK: placeholder until the hit-point bar lands; the cars only need these two calls
public sealed class UIHP : Behaviour
{
    public void setPercent(float p)
    {
    }

    public void setValue(int n)
    {
    }
}
