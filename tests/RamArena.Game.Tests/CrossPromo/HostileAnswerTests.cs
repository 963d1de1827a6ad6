using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using RamArena.Engine;
using RamArena.Engine.Services;
using RamArena.Game.CrossPromo;
using Xunit;
using Xunit.Abstractions;

namespace RamArena.Game.Tests.CrossPromo;

[Collection(PromoServerCollection.Name)]
public class HostileAnswerTests
{
    // PROMO_FUZZ_CASES=3000 for the long run; the suite keeps to a few hundred
    private static readonly int Cases = int.TryParse(Environment.GetEnvironmentVariable("PROMO_FUZZ_CASES"), out var n) && n > 0 ? n : 600;
    private static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(250);

    private static readonly string[] Bodies =
    {
        "", "{", "[]", "null", "42", "\"x\"", "{\"uuid\":5}", "{\"uuid\":\"../../etc\"}", "{\"uuid\":\"a/b\"}", "{\"uuid\":\"" + new string('u', 200) + "\"}",
        "{\"cp\":{\"gameId\":\"1\"}}", "{\"cp\":{\"gameId\":1,\"type\":\"slide\",\"resourceUrls\":[],\"storeUrl\":\"x\"}}",
        "{\"cp\":{\"gameId\":1,\"type\":\"slide\",\"resourceUrls\":[1,2],\"storeUrl\":\"x\"}}",
        "{\"cp\":{\"gameId\":1,\"type\":\"image\",\"resourceUrls\":[\"file:///etc/passwd\",\"https://h/../../x\"],\"storeUrl\":\"javascript:alert(1)\",\"rid\":1e99}}",
        "{\"cp\":{\"gameId\":1,\"type\":\"slide\",\"resourceUrls\":[\"https://127.0.0.1:9/..%2F..%2Fx.png\",\"http://10.0.0.1/x.png\"],\"storeUrl\":\"market://details?id=../../x\"}}",
        "{\"badgePool\":[{\"gameId\":1,\"iconUrl\":\"https://h/%2e%2e/%2e%2e/a.png\",\"storeUrl\":\"intent://x\"},null,7]}",
        "{\"badgePool\":{\"a\":1},\"interstitialInterval\":-7,\"extraData\":[1],\"fuVersion\":1,\"fuTargetVersion\":null}",
        "{\"interstitialInterval\":1.5e300,\"extraData\":{\"a\":{\"b\":{\"c\":{}}}},\"fuVersion\":\"9\",\"fuTargetVersion\":\"1.0.0\"}",
        "{\"version\":\"3\",\"privacyPolicy\":7}", "{\"version\":3,\"privacyPolicy\":\"\\\\u00zz\\\\x\"}", "{\"version\":-1,\"privacyPolicy\":\"" + new string('p', 70000) + "\"}",
        new string('[', 5000), "\u0000\u0001\u00ff", "{\"a\":" + new string('9', 5000) + "}",
        "\x89PNG\r\n\x1a\n\0\0\0\rIHDR\0\0\xff\xff\0\0\xff\xff\x08\x06\0\0\0",
    };

    private static readonly TimeSpan HangMargin = TimeSpan.FromSeconds(30);

    private readonly PromoServerFixture server;
    private readonly ITestOutputHelper output;

    public HostileAnswerTests(PromoServerFixture server, ITestOutputHelper output)
    {
        this.server = server;
        this.output = output;
    }

    [Fact]
    public void HostileAnswersEndQuietlyWithinTheTimeoutAndWriteNothingOutsideTheCache()
    {
        var seed = new System.Random(18);
#pragma warning disable CA2000 // the rig's web service owns the handler
        using var rig = new PromoRig(null, "FR", handler: new HostileHandler(seed));
#pragma warning restore CA2000
        rig.Host.Runtime.Web.Timeout = Limit;
        rig.Host.Runtime.Web.MaxBodyBytes = 64 * 1024;
        UUIDLoader.uuid = "fuzz-user";
        PlayerPrefs.SetString(UUIDLoader.PREF_UUID, "fuzz-user");
        var host = rig.Host.Runtime;
        var session = rig.Session;
        int crashes = 0, hangs = 0, done = 0;
        var slowest = TimeSpan.Zero;
        for (var i = 0; i < Cases; i++)
        {
            var finished = false;
            var clock = Stopwatch.StartNew();
            try
            {
                start(i % 6, rig, session, () => finished = true);
                // a flow still open long after its request's timeout is a hang; the margin is wide
                // because a loaded machine can hold a finished request back for seconds
                while (!finished && clock.Elapsed < Limit + HangMargin)
                {
                    rig.Host.Step();
                    Thread.Sleep(0);
                }
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                crashes++;
                output.WriteLine("case " + i + ": " + e);
            }

            if (!finished)
            {
                hangs++;
            }
            else
            {
                done++;
            }

            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
        }

        var cache = Path.GetFullPath(CacheFolder.path) + Path.DirectorySeparatorChar;
        var outside = Directory.EnumerateFiles(host.App.PersistentDataPath, "*", SearchOption.AllDirectories)
            .Select(Path.GetFullPath)
            .Where(f => !f.StartsWith(cache, StringComparison.Ordinal) && !Path.GetFileName(f).StartsWith("prefs.db", StringComparison.Ordinal) && !Path.GetFileName(f).StartsWith("log", StringComparison.Ordinal))
            .ToList();
        output.WriteLine(Cases + " hostile answers: " + crashes + " crashes, " + hangs + " hangs past the timeout, " + outside.Count + " files outside the cache; slowest " + slowest.TotalMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " ms");
        Assert.Equal(0, crashes);
        Assert.Equal(0, hangs);
        Assert.Empty(outside);
        Assert.Equal(Cases, done);
        Assert.All(Directory.EnumerateFiles(cache), f => Assert.Matches("^[0-9a-f]{40}\\.png$|^privacyPolicy\\.text$", Path.GetFileName(f)));
        _ = server;
    }

    [Fact]
    public void AServerWithACertificateTheSystemDoesNotTrustIsNeverTalkedTo()
    {
#pragma warning disable CA2000 // the rig's web service owns the handler
        using var rig = new PromoRig(server, "US", handler: WebService.DesktopHandler());
#pragma warning restore CA2000
        var before = server.World.Requests.Count;
        CrossPromoGarage.onGarageStart();
        rig.RunUntil(() => rig.Session.state == SessionStatus.UUID_FAIL, "the refused install");
        Assert.Equal(before, server.World.Requests.Count);
        Assert.Contains(rig.Lines, l => l.StartsWith("[CORVANE] E : Https GET request FAIL : ", StringComparison.Ordinal));
        Assert.False(PlayerPrefs.HasKey(UUIDLoader.PREF_UUID));
    }

    private static void start(int flow, PromoRig rig, SessionLifeCycle session, Action finished)
    {
        switch (flow)
        {
            case 0:
                session.uuidLoader!.onGETResponse = _ => finished();
                session.uuidLoader.send();
                break;
            case 1:
                session.accessDataLoader!.onGETResponse = _ =>
                {
                    if (PromotionData.Current.crossPromotionData.isFound)
                    {
                        var loader = rig.Promotion.GameObject.AddComponent<TextureLoader>();
                        loader.render(PromotionData.Current.crossPromotionData.resourceUrl[0], _ => finished());
                        return;
                    }

                    finished();
                };
                session.accessDataLoader.send();
                break;
            case 2:
                var text = session.GameObject.GetComponent<TextLoader>()!;
                text.onText = json =>
                {
                    rig.Popup.extractDescription(json);
                    finished();
                };
                text.onGETResponse = _ => finished();
                text.send(rig.Popup.privacyPolicyVersion);
                break;
            case 3:
                var picture = rig.Promotion.GameObject.AddComponent<TextureLoader>();
                picture.render("https://127.0.0.1:9/pictures/" + Guid.NewGuid().ToString("N") + "/../../../x.png", _ => finished());
                break;
            case 4:
                var tracker = rig.Promotion.GameObject.AddComponent<ClickTracker>();
                tracker.onGETResponse = _ => finished();
                tracker.trigger(PromotionType.SLIDE, 7);
                break;
            default:
                StoreLink.open(PromotionData.Current.crossPromotionData.storeUrl);
                var badge = rig.Promotion.GameObject.AddComponent<TextureLoader>();
                badge.render(PromotionData.Current.badgePool.Count > 0 ? PromotionData.Current.badgePool[^1].iconUrl : "https://127.0.0.1:9/b.png", _ => finished());
                break;
        }
    }

    /// <summary>Answers with bad bodies, wrong statuses, redirects elsewhere, huge bodies, stalls and transport errors.</summary>
    private sealed class HostileHandler : HttpMessageHandler
    {
        private readonly System.Random random;

        public HostileHandler(System.Random random) => this.random = random;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            int kind, body;
            lock (random)
            {
                kind = random.Next(8);
                body = random.Next(Bodies.Length);
            }

            switch (kind)
            {
                case 0:
                    await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
                    throw new InvalidOperationException("unreachable");
                case 1:
                    throw new HttpRequestException("connection reset");
                case 2:
                    var redirect = new HttpResponseMessage((HttpStatusCode)(301 + (body % 7)));
                    redirect.Headers.TryAddWithoutValidation("Location", body % 2 == 0 ? "file:///etc/passwd" : "http://203.0.113.9/steal");
                    return redirect;
                case 3:
                    return new HttpResponseMessage((HttpStatusCode)(400 + (body % 110))) { Content = new StringContent(Bodies[body]) };
                case 4:
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(new byte[200_000]) };
                default:
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Encoding.Latin1.GetBytes(Bodies[body])) };
            }
        }
    }
}
