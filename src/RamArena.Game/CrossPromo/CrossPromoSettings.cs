using System.Reflection;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Where the module talks to and as which game: the build's settings (CrossPromoHost,
/// CrossPromoGameId, CrossPromoStorePage, CrossPromoForceUpdate), or what a host registered for
/// itself. With ForceUpdate the garage lets the server's update window come up.
/// </summary>
public sealed record CrossPromoSettings(string Host, int GameId, string StorePage, bool ForceUpdate = false)
{
    /// <summary>The resource key under which a host can register settings of its own.</summary>
    public const string Key = "CrossPromo/Settings";

    /// <summary>The settings this build was made with.</summary>
    public static CrossPromoSettings Build { get; } = FromAssembly();

    /// <summary>The settings in force for the running host.</summary>
    public static CrossPromoSettings Current => Resources.Load<CrossPromoSettings>(Key) ?? Build;

    /// <summary>Registers settings for the running host only.</summary>
    public static void Use(CrossPromoSettings settings) => Resources.Registry.RegisterAsset(Key, settings);

    private static CrossPromoSettings FromAssembly()
    {
        string host = "http://127.0.0.1:5080", store = "https://play.google.com/store/apps/details?id=";
        var gameId = -1;
        var forceUpdate = false;
        foreach (var meta in typeof(CrossPromoSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            switch (meta.Key)
            {
                case "CrossPromoHost" when !string.IsNullOrEmpty(meta.Value):
                    host = meta.Value.TrimEnd('/');
                    break;
                case "CrossPromoGameId" when int.TryParse(meta.Value, System.Globalization.CultureInfo.InvariantCulture, out var id):
                    gameId = id;
                    break;
                case "CrossPromoStorePage" when !string.IsNullOrEmpty(meta.Value):
                    store = meta.Value;
                    break;
                case "CrossPromoForceUpdate":
                    forceUpdate = string.Equals(meta.Value, "true", System.StringComparison.OrdinalIgnoreCase);
                    break;
            }
        }

        return new CrossPromoSettings(host, gameId, store, forceUpdate);
    }
}
