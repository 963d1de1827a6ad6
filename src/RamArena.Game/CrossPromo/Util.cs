using System.Text.RegularExpressions;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>The player's region and platform as the server wants them.</summary>
public static partial class Util
{
    /// <summary>The region of the system's locale settings when it is two letters, upper-cased; "ZZ" otherwise.</summary>
    public static string getRegion()
    {
        var region = Application.Region;
        return TwoLetters().IsMatch(region) ? region.ToUpperInvariant() : "ZZ";
    }

    public static string getPlatform() => "android";

    [GeneratedRegex("^[A-Za-z]{2}$")]
    private static partial Regex TwoLetters();
}
