/*
 * Runs a single GET on a pool thread and holds its outcome for a caller that polls. A request is
 * created either already failed or started in the background, where the status, headers and
 * size-limited body are gathered and then stored. The done flag is set last, so the other
 * properties are settled once it reads true.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace RamArena.Engine.Services;

/// <summary>One GET in flight or finished. Read its results on the main thread once <see cref="IsDone"/> is true.</summary>
public sealed class WebRequest
{
    /// <summary>
    /// Volatile, so a thread that sees true also sees the results written before it.
    /// </summary>
    private volatile bool done;

    private WebRequest(string url) => Url = url;

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>True once the request has finished, well or badly.</summary>
    public bool IsDone => done;

    /// <summary>A transport failure (no connection, bad certificate, timeout, body too large); null when an answer came.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's status code, 0 without an answer.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer's status line, as "HTTP/1.1 200 OK".</summary>
    public string StatusLine { get; private set; } = string.Empty;

    /// <summary>The answer's headers (case-insensitive names, values joined by ",").</summary>
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = new Dictionary<string, string>();

    /// <summary>The body, empty without one.</summary>
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    internal static WebRequest Failed(string url, string error)
    {
        var request = new WebRequest(url) { Error = error };
        request.done = true;
        return request;
    }

    /// <summary>
    /// Returns without waiting for the answer. The task is discarded, so nobody awaits it and a
    /// failure can only reach the caller through Error.
    /// </summary>
    internal static WebRequest Start(HttpClient client, Uri uri, TimeSpan timeout, int maxBytes)
    {
        var request = new WebRequest(uri.OriginalString);
        _ = Task.Run(() => request.Run(client, uri, timeout, maxBytes));
        return request;
    }

    private async Task Run(HttpClient client, Uri uri, TimeSpan timeout, int maxBytes)
    {
        // One timer serves both the send and the body read, so the limit covers the whole
        // exchange.
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            // Returns as soon as the headers are in, which lets ReadLimited stop an oversized body
            // before it is all held in memory.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var header in response.Headers)
            {
                headers[header.Key] = string.Join(",", header.Value);
            }

            // HttpClient keeps headers such as Content-Type with the content, so both sets are
            // merged.
            foreach (var header in response.Content.Headers)
            {
                headers[header.Key] = string.Join(",", header.Value);
            }

            var code = (int)response.StatusCode;
            var line = "HTTP/" + response.Version.ToString(2) + " " + code + " " + response.ReasonPhrase;
            headers["STATUS"] = line;
            var body = await ReadLimited(response.Content, maxBytes, limit.Token).ConfigureAwait(false);
            // Nothing is stored until the body read has ended, so a timeout halfway through leaves
            // the status at 0 and the headers empty. A body over the limit still keeps its status
            // and headers, with Bytes left empty.
            Headers = headers;
            StatusCode = code;
            StatusLine = line;
            if (body == null)
            {
                Error = "body longer than " + maxBytes + " bytes";
            }
            else
            {
                Bytes = body;
            }
        }
        catch (OperationCanceledException)
        {
            Error = "timed out after " + timeout.TotalSeconds + " s";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or System.Security.Authentication.AuthenticationException)
        {
            // The inner message often holds the actual cause, such as a certificate or socket
            // failure.
            Error = e.InnerException != null ? e.Message + " (" + e.InnerException.Message + ")" : e.Message;
        }
        finally
        {
            // Runs even for an exception that no catch above takes, so a polling caller is still
            // released and finds an error text.
            if (Error == null && StatusCode == 0)
            {
                Error = "no answer";
            }

            done = true;
        }
    }

    private static async Task<byte[]?> ReadLimited(HttpContent content, int maxBytes, CancellationToken token)
    {
        // A declared length over the limit is refused without reading. Without a declared length,
        // the loop below does the counting.
        if (content.Headers.ContentLength is long length && length > maxBytes)
        {
            return null;
        }

        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        while (true)
        {
            var read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0)
            {
                return buffer.ToArray();
            }

            // Checked before writing, so the buffer never exceeds the limit, and a body of exactly
            // maxBytes passes. With a limit of 20000, a chunk of 16384 is kept, but 4000 more
            // would make 20384 and gives null.
            if (buffer.Length + read > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }
    }
}
