using System.Collections.Generic;
using System.IO;

namespace RamArena.Game.App;

/// <summary>Splits the comma-separated text table into rows, with quoted runs for texts holding commas.</summary>
public static class TextTable
{
    /// <summary>Every non-empty line as its fields; the first field is the key.</summary>
    public static IEnumerable<string[]> ParseRows(string source)
    {
        using var reader = new StringReader(source);
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
            if (line.Length == 0)
            {
                continue;
            }

            yield return SplitLine(line);
        }
    }

    /// <summary>
    /// Splits at every comma; a piece that opens a quote without closing it joins the pieces up to
    /// the one that closes it, and the run becomes the text between its first and second quote.
    /// A piece quoted on both ends by itself keeps its quotes.
    /// </summary>
    public static string[] SplitLine(string line)
    {
        var pieces = line.Split(',');

        // closers[i] is the first piece from i on that ends with a quote (pieces.Length when none
        // does), so an opening piece finds its run, or learns it has none, in one look
        var closers = new int[pieces.Length + 1];
        closers[pieces.Length] = pieces.Length;
        for (var i = pieces.Length - 1; i >= 0; i--)
        {
            closers[i] = pieces[i].EndsWith('"') ? i : closers[i + 1];
        }

        var fields = new List<string>(pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var opens = piece.StartsWith('"') && !(piece.Length > 1 && piece.EndsWith('"'));
            var last = opens ? closers[i + 1] : pieces.Length;
            if (last == pieces.Length)
            {
                // a plain piece, or a quote never closed: kept as it is
                fields.Add(piece);
                continue;
            }

            // the run begins with its first quote; the last piece's closing quote bounds the search
            var run = string.Join(',', pieces, i, last - i + 1);
            var second = run.IndexOf('"', 1);
            fields.Add(run.Substring(1, second - 1));
            i = last;
        }

        return fields.ToArray();
    }
}
