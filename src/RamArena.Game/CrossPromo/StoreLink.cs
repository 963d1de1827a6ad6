using System;
using System.Text.RegularExpressions;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>
/// Opens a store link from the server. The desktop has no store app, so a "market://details?id="
/// link opens the store's web page of the build setting instead; an https link opens as it is;
/// any other link is logged and ignored.
/// </summary>
public static partial class StoreLink
{
    public const string MARKET = "market://details?id=";

    public static bool open(string url)
    {
        if (url.StartsWith(MARKET, StringComparison.Ordinal))
        {
            var id = url[MARKET.Length..];
            if (!PackageId().IsMatch(id))
            {
                Logger.w("Refused store link with a malformed package id.");
                return false;
            }

            return Application.OpenUrl(CrossPromoSettings.Current.StorePage + id);
        }

        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
        {
            return Application.OpenUrl(uri.AbsoluteUri);
        }

        Logger.w("Refused link of scheme " + (uri?.Scheme ?? "unknown") + ".");
        return false;
    }

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z0-9_]+)+$")]
    private static partial Regex PackageId();
}
