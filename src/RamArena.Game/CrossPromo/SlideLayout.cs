using Microsoft.Xna.Framework;

namespace RamArena.Game.CrossPromo;

/// <summary>Where the pieces of a slide promotion of n pictures go, in the overlay's 1242 x 2208 units.</summary>
public static class SlideLayout
{
    /// <summary>Distance between two slides.</summary>
    public const int TERM = 1200;

    /// <summary>Distance between two navigation dots.</summary>
    public const int DOT_TERM = 82;

    public const int DOT_Y = -809;

    public const int STRIP_HEIGHT = 300;

    /// <summary>Slide i (1 to n) from the right; integer arithmetic as the strip is laid out in whole units.</summary>
    public static int slideX(int n, int i) => ((n - 1) * TERM / 2) - ((i - 1) * TERM);

    /// <summary>Slide i shows picture n - i (0-based), so the leftmost slide shows the first picture.</summary>
    public static int pictureOf(int n, int i) => n - i;

    public static int dotX(int n, int i) => ((n - 1) * DOT_TERM / 2) - ((i - 1) * DOT_TERM);

    public static Vector2 stripSize(int n) => new((n * TERM) + 50, STRIP_HEIGHT);

    /// <summary>The strip position that centres slide i.</summary>
    public static float centreOf(int n, int i) => -slideX(n, i);
}
