/*
 * Builds a query string onto a URL: the public overloads encode or format the value, and append
 * joins the pair on and returns the same object so calls can be chained.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace RamArena.Game.CrossPromo;

/// <summary>Adds query parameters to a URL, each value percent-encoded.</summary>
public sealed class Parameter
{
    private readonly StringBuilder url;
    /// <summary>
    /// False until the first append, so only the first pair gets QUERY_STRING; the URL passed in
    /// must not have a query of its own.
    /// </summary>
    private bool hasQuery;

    public Parameter(string url) => this.url = new StringBuilder(url);

    public Parameter addParamater(string key, string value) => append(key, Uri.EscapeDataString(value));

    public Parameter addParamater(string key, int value) => append(key, value.ToString(CultureInfo.InvariantCulture));

    public Parameter addParamater(string key, IEnumerable<string> values)
    {
        var parts = new List<string>();
        foreach (var value in values)
        {
            // Encoded before the join: "a,b" becomes a%2Cb, so COMMA separates whole items only.
            parts.Add(Uri.EscapeDataString(value));
        }

        return append(key, string.Join(CorvaneHttpConfig.COMMA, parts));
    }

    public override string ToString() => url.ToString();

    /// <summary>
    /// Only the key is encoded here; the value must arrive ready.
    /// </summary>
    private Parameter append(string key, string value)
    {
        url.Append(hasQuery ? CorvaneHttpConfig.AND : CorvaneHttpConfig.QUERY_STRING).Append(Uri.EscapeDataString(key)).Append(CorvaneHttpConfig.EQUAL).Append(value);
        hasQuery = true;
        return this;
    }
}
