using System;
using System.Net;
using System.Net.Http;

namespace RamArena.Engine.Services;

/// <summary>
/// HTTPS GET requests for game code. The transfer runs off the main thread; the game watches
/// <see cref="WebRequest.IsDone"/> from a coroutine, so its own code stays single-threaded.
/// Only HTTPS goes out, except plain HTTP to this machine; redirects are never followed and
/// every request has a time limit and a body limit.
/// </summary>
public sealed class WebService : IDisposable
{
    private HttpClient client;

    /// <summary>A service that answers every request with a transport error until a handler is given.</summary>
    public WebService()
    {
#pragma warning disable CA2000 // the client owns its handler and disposes it with itself
        client = new HttpClient(new OfflineHandler(), disposeHandler: true);
#pragma warning restore CA2000
    }

    /// <summary>Longest a request may take, headers and body together.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Largest body accepted; a longer one fails the request.</summary>
    public int MaxBodyBytes { get; set; } = 4 << 20;

    /// <summary>Sends requests through a handler (the desktop's network stack, or a test's own).</summary>
    public void UseHandler(HttpMessageHandler handler)
    {
        client.Dispose();
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>The desktop's handler: the system's certificate checks, no redirects, no decompression.</summary>
    public static HttpMessageHandler DesktopHandler() => new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
        ConnectTimeout = TimeSpan.FromSeconds(5),
        MaxResponseHeadersLength = 16,
        UseCookies = false,
        UseProxy = false,
    };

    /// <summary>Whether a URL may be requested: HTTPS anywhere, plain HTTP only to a loopback address.</summary>
    public static bool IsAllowed(string url, out Uri? uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri))
        {
            return false;
        }

        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            return true;
        }

        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }

    /// <summary>Starts a GET; a URL that may not be requested fails at once.</summary>
    public WebRequest Get(string url)
    {
        if (!IsAllowed(url, out var uri) || uri == null)
        {
            return WebRequest.Failed(url, "refused: only https, or http to this machine");
        }

        return WebRequest.Start(client, uri, Timeout, MaxBodyBytes);
    }

    /// <inheritdoc/>
    public void Dispose() => client.Dispose();

    private sealed class OfflineHandler : HttpMessageHandler
    {
        protected override System.Threading.Tasks.Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, System.Threading.CancellationToken cancellationToken) =>
            throw new HttpRequestException("no network in this host");
    }
}
