using System;
using System.Buffers.Binary;
using System.IO;

namespace RamArena.Engine.Services;

// A look at the file's header before SQLite opens it.
public sealed partial class PlayerPrefsStore
{
    private const int HeaderLength = 100;
    private static readonly byte[] HeaderMagic = "SQLite format 3\0"u8.ToArray();

    // SQLite takes a file too short for its header, or one that does not start like SQLite, for
    // an empty database that the first save overwrites; and it reads the missing tail of a cut
    // file as zeros, handing back altered values without an error.
    private static LoadFailure CheckHeader(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return LoadFailure.None;
            }

            if (file.Length == 0)
            {
                Debug.LogWarning("preferences file " + path + " is empty; starting afresh");
                return LoadFailure.None;
            }

            if (file.Length < HeaderLength)
            {
                Debug.LogWarning("preferences file " + path + " is too short to be a store (" + file.Length + " bytes)");
                return LoadFailure.Damaged;
            }

            var header = new byte[HeaderLength];
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                stream.ReadExactly(header);
            }

            if (!header.AsSpan(0, HeaderMagic.Length).SequenceEqual(HeaderMagic))
            {
                Debug.LogWarning("preferences file " + path + " does not start like a store");
                return LoadFailure.Damaged;
            }

            // a save cut short may leave the file shorter than its header says; its journal mends that
            var journal = new FileInfo(path + "-journal");
            var declared = DeclaredLength(header);
            if (file.Length < declared && !(journal.Exists && journal.Length > 0))
            {
                Debug.LogWarning("preferences file " + path + " is cut short (" + file.Length + " of " + declared + " bytes)");
                return LoadFailure.Damaged;
            }

            return LoadFailure.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not read preferences (" + e.Message + ")");
            return LoadFailure.Unavailable;
        }
    }

    // The length of the file by its header: page size times page count, when the count is current
    // (the header marks it so with the change counter it was written at).
    private static long DeclaredLength(byte[] header)
    {
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16, 2));
        var pageCount = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28, 4));
        var changeCounter = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24, 4));
        var validFor = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92, 4));
        if (validFor != changeCounter)
        {
            return 0;
        }

        return (pageSize == 1 ? 65536L : pageSize) * pageCount;
    }
}
