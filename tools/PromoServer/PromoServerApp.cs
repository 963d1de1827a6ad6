using System;
using System.Globalization;
using System.Linq;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace RamArena.PromoServer;

/// <summary>
/// A stand-in for the maker's promotion server, on 127.0.0.1 only. It answers every request of
/// the protocol: install, access, referrer, privacy text, shown, clicked and advert events, and
/// the pictures it refers to.
/// </summary>
public static class PromoServerApp
{
    public const int GameId = 20261224;

    /// <summary>Builds the server on a loopback port (0 picks a free one), over HTTPS when given a certificate.</summary>
    public static WebApplication Create(PromoWorld world, int port, X509Certificate2? certificate = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, port, listen =>
        {
            if (certificate != null)
            {
                listen.UseHttps(certificate);
            }
        }));
        var app = builder.Build();
        app.Run(context => Answer(context, world));
        return app;
    }

    /// <summary>The base address the server listens on, once started.</summary>
    public static string Address(WebApplication app) => app.Urls.First().Replace("[::1]", "127.0.0.1", StringComparison.Ordinal);

    public static async Task<int> Main(string[] args)
    {
        var port = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) ? p : 5080;
        var world = new PromoWorld();
        if (args.Contains("--image"))
        {
            world.Promotion = "image";
        }

        if (args.Contains("--update"))
        {
            world.UpdateTarget = "1.0.0";
        }

        await using var app = Create(world, port);
        await app.StartAsync();
        Console.WriteLine("promotion stand-in on " + Address(app) + " (game id " + GameId + "); Ctrl+C stops it");
        await Microsoft.Extensions.Hosting.HostingAbstractionsHostExtensions.WaitForShutdownAsync(app);
        return 0;
    }

    private static Task Answer(HttpContext context, PromoWorld world)
    {
        var request = context.Request;
        world.Requests.Enqueue(request.Path.Value + request.QueryString.Value);
        var parts = (request.Path.Value ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString).ToArray();
        var origin = request.Scheme + "://" + request.Host.Value;
        if (parts.Length == 2 && parts[0] == "pictures")
        {
            return Picture(context, world, parts[1]);
        }

        if (parts.Length == 2 && parts[0] == "v3" && parts[1] == "privacyPolicy")
        {
            var version = int.TryParse(request.Query["version"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
            var answer = new JsonObject { ["version"] = world.PrivacyVersion };
            if (version != world.PrivacyVersion)
            {
                answer["privacyPolicy"] = world.PrivacyText;
            }

            return Json(context, answer);
        }

        if (parts.Length < 4 || parts[0] != "v3" || parts[1] != "l" || parts[2] != GameId.ToString(CultureInfo.InvariantCulture))
        {
            context.Response.StatusCode = 404;
            return Task.CompletedTask;
        }

        return (parts.Length, parts[3], parts.Length > 4 ? parts[4] : string.Empty) switch
        {
            (7, "i", _) => Json(context, new JsonObject { ["uuid"] = world.NewUser() }),
            (5, _, "a") => Json(context, Access(world, origin)),
            (5, _, "r") or (7, _, "e") or (7, _, "c") or (6, _, "ad") => Text(context, "ok"),
            _ => NotFound(context),
        };
    }

    private static JsonObject Access(PromoWorld world, string origin)
    {
        var answer = new JsonObject();
        if (world.SendBadges)
        {
            answer["badgePool"] = new JsonArray(Enumerable.Range(1, 3).Select(i => (JsonNode)new JsonObject
            {
                ["gameId"] = 30000000 + i,
                ["iconUrl"] = origin + "/pictures/badge-" + i + ".png",
                ["storeUrl"] = "market://details?id=com.corvane.standin" + i,
            }).ToArray());
        }

        if (world.Promotion != "none")
        {
            var slide = world.Promotion == "slide";
            var count = slide ? world.SlidePictures : 1;
            answer["cp"] = new JsonObject
            {
                ["gameId"] = 30000042,
                ["type"] = world.Promotion,
                ["resourceUrls"] = new JsonArray(Enumerable.Range(1, count).Select(i => (JsonNode)JsonValue.Create(origin + "/pictures/" + (slide ? "slide-" + i : "poster-1") + ".png")).ToArray()),
                ["storeUrl"] = "market://details?id=com.corvane.standin42",
                ["rid"] = 777,
            };
        }

        if (world.SendInterval)
        {
            answer["interstitialInterval"] = world.Interval;
        }

        if (world.ExtraData != null)
        {
            answer["extraData"] = JsonNode.Parse(world.ExtraData);
        }

        if (world.UpdateTarget != null)
        {
            answer["fuVersion"] = world.LatestVersion;
            answer["fuTargetVersion"] = world.UpdateTarget;
        }

        return answer;
    }

    private static Task Picture(HttpContext context, PromoWorld world, string name)
    {
        if (world.BrokenPictures != null && name.StartsWith(world.BrokenPictures, StringComparison.Ordinal))
        {
            return NotFound(context);
        }

        var stem = name.EndsWith(".png", StringComparison.Ordinal) ? name[..^4] : name;
        var dash = stem.LastIndexOf('-');
        if (dash < 0 || !int.TryParse(stem[(dash + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n is < 0 or > 99)
        {
            return NotFound(context);
        }

        var bytes = stem[..dash] == "badge" ? PromoPictures.Badge(n) : PromoPictures.Poster(n);
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(bytes).AsTask();
    }

    private static Task Json(HttpContext context, JsonObject body)
    {
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(body.ToJsonString());
    }

    private static Task Text(HttpContext context, string body) => context.Response.WriteAsync(body);

    private static Task NotFound(HttpContext context)
    {
        context.Response.StatusCode = 404;
        return Task.CompletedTask;
    }
}
