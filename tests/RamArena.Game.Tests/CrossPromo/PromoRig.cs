using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net.Http;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading;
using Microsoft.AspNetCore.Builder;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Engine.UI;
using RamArena.Game.App;
using RamArena.Game.CrossPromo;
using RamArena.PromoServer;

namespace RamArena.Game.Tests.CrossPromo;

/// <summary>
/// The stand-in server over HTTPS on a free loopback port with a certificate made for the test,
/// and headless game hosts whose web requests trust that certificate alone.
/// </summary>
public sealed class PromoServerFixture : IDisposable
{
    public PromoServerFixture()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(System.Net.IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        Certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        App = PromoServerApp.Create(World, 0, Certificate);
        App.StartAsync().GetAwaiter().GetResult();
        var port = new Uri(App.Urls.GetEnumerator().MoveNext() ? PromoServerApp.Address(App) : throw new InvalidOperationException()).Port;
        Host = "https://127.0.0.1:" + port;
    }

    public PromoWorld World { get; } = new();

    public X509Certificate2 Certificate { get; }

    public WebApplication App { get; }

    public string Host { get; }

    /// <summary>A handler that trusts this server's certificate and nothing else.</summary>
    public HttpMessageHandler TrustingHandler()
    {
        var thumbprint = Certificate.Thumbprint;
        return new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == thumbprint },
        };
    }

    public void Dispose()
    {
        App.StopAsync().GetAwaiter().GetResult();
        App.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Certificate.Dispose();
    }
}

/// <summary>One run of the game's module in a headless host: the garage scene, another scene, the module built as at start-up.</summary>
internal sealed class PromoRig : IDisposable
{
    public const string Garage = "CarSettingScene";
    public const string Other = "GameScene";

    public PromoRig(PromoServerFixture? server, string region, string? dataPath = null, bool drawing = false, HttpMessageHandler? handler = null, TextState language = TextState.TEXT_ENGLISH, int? gameId = null, int width = 720, int height = 1280)
    {
        this.server = server;
        Host = new HeadlessHost(dataPath: dataPath, width: width, height: height) { DrawOnlyWhenLooked = true };
        var runtime = Host.Runtime;
        runtime.Resources.RegisterAsset(TextDataManager.TextsKey, File.ReadAllText(AssetPaths.Get("texts/Texts.csv")));
        TextDataManager.Instance!.Parse();
        TextDataManager.Instance!.changeTextState(language);
        UiSprites.Register(runtime.Resources);
        if (drawing)
        {
            Host.EnableDrawing();
        }

        runtime.Log.Written += (_, line) => Lines.Add(line);
        runtime.App.Region = region;
        runtime.Web.Timeout = TimeSpan.FromSeconds(5);
        if (handler != null || server != null)
        {
#pragma warning disable CA2000 // the web service owns the handler from here on
            runtime.Web.UseHandler(handler ?? server!.TrustingHandler());
#pragma warning restore CA2000
        }

        CrossPromoSettings.Use(new CrossPromoSettings(server?.Host ?? "https://127.0.0.1:9", gameId ?? PromoServerApp.GameId, "https://store.example/app?id="));
        runtime.Scenes.Register(Garage, _ => { });
        runtime.Scenes.Register(Other, _ => { });
        runtime.Scenes.LoadSceneNow(Garage);
        Promotion = CrossPromoModule.Build();
        Host.Step();
    }

    private readonly PromoServerFixture? server;

    public HeadlessHost Host { get; }

    /// <summary>Every line the run logged.</summary>
    public System.Collections.Generic.List<string> Lines { get; } = new();

    /// <summary>The image and slide layouts.</summary>
    public GameObject[] Layouts => new[] { GameObject.FindObjectsOfType<ImageView>(includeInactive: true)[0].layout!, GameObject.FindObjectsOfType<SlideViewGenerator>(includeInactive: true)[0].layout! };

    public CrossPromotion Promotion { get; }

    public PrivacyPopup Popup => PrivacyPopup.Current!;

    public SessionLifeCycle Session => SessionLifeCycle.Current!;

    /// <summary>Runs frames until the condition holds, letting the network threads work; fails after the real-time limit.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                throw new TimeoutException("waited " + seconds + " s for " + what + "\n" + string.Join("\n", Lines.TakeLast(20)) + "\nserver saw:\n" + string.Join("\n", server?.World.Requests.TakeLast(8) ?? Enumerable.Empty<string>()) + "\nframes " + Host.Runtime.Clock.FrameCount);
            }

            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Frames for the given real seconds (animations end, late answers arrive).</summary>
    public void Settle(float seconds = 1.2f)
    {
        Host.RunFor(seconds);
    }

    public void Tap(string objectName)
    {
        var button = GameObject.Find(objectName)?.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + objectName);
        var canvas = button.GameObject.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("no canvas over " + objectName);
        var centre = button.GameObject.RectTransform!.ScreenRect.Center;
        var screen = canvas.CanvasToScreen(centre);
        Host.Tap(screen.X, screen.Y);
    }

    public void Shot(string name) => Host.Screenshot().SavePng("crosspromo/" + name + ".png");

    public void Dispose() => Host.Dispose();
}
