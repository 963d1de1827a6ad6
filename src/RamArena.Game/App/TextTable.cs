using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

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
        var fields = new List<string>(pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var opens = piece.StartsWith('"') && !(piece.Length > 1 && piece.EndsWith('"'));
            if (!opens)
            {
                fields.Add(piece);
                continue;
            }

            var run = new StringBuilder(piece);
            var j = i + 1;
            while (j < pieces.Length)
            {
                run.Append(',').Append(pieces[j]);
                if (pieces[j].EndsWith('"'))
                {
                    break;
                }

                j++;
            }

            if (j >= pieces.Length)
            {
                // never closed: keep the pieces as they were
                fields.Add(piece);
                continue;
            }

            var text = run.ToString();
            var first = text.IndexOf('"', StringComparison.Ordinal);
            var second = text.IndexOf('"', first + 1);
            fields.Add(text.Substring(first + 1, second - first - 1));
            i = j;
        }

        return fields.ToArray();
    }
}
