using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Hosting;

namespace RamArena.Game.Tests.Stage;

/// <summary>One steering key held down on a host at a time, as a thumb on one arrow key.</summary>
internal sealed class HeldKey
{
    private readonly HeadlessHost host;
    private Keys? held;

    public HeldKey(HeadlessHost host) => this.host = host;

    /// <summary>Holds the key (none lets go), releasing the one held before.</summary>
    public void Hold(Keys? key)
    {
        if (held == key)
        {
            return;
        }

        if (held is { } old)
        {
            host.Key(old, false);
        }

        held = key;
        if (key is { } now)
        {
            host.Key(now, true);
        }
    }
}
