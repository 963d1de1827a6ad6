using System;
using System.IO;

namespace RamArena.Engine.Services;

// Keeping files aside: a damaged store is never deleted, only renamed "prefs.db.damaged-N".
public sealed partial class PlayerPrefsStore
{
    private const string DamagedSuffix = ".damaged-";

    // a journal belongs to the bytes it was written against; replayed into another file it would damage it
    private static readonly string[] CompanionSuffixes = { "-journal", "-wal", "-shm" };

    /// <summary>
    /// Copies the store file as it stands on disk to "prefs.db.damaged-N" and returns the copy's
    /// path, or null when there is no file or it could not be copied.
    /// </summary>
    public string? KeepCopy()
    {
        try
        {
            if (!File.Exists(Path))
            {
                return null;
            }

            var kept = FreeDamagedName();
            File.Copy(Path, kept);
            DamagedCopyPath = kept;
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not copy the preferences file: " + e.Message);
            return null;
        }
    }

    private bool MoveAside()
    {
        try
        {
            var kept = FreeDamagedName();
            File.Move(Path, kept);
            foreach (var suffix in CompanionSuffixes)
            {
                if (File.Exists(Path + suffix))
                {
                    File.Move(Path + suffix, kept + suffix);
                }
            }

            DamagedCopyPath = kept;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not move the unreadable preferences aside: " + e.Message);
            return false;
        }
    }

    private bool PutReadyInPlace()
    {
        try
        {
            if (File.Exists(Path))
            {
                if (!MoveAside())
                {
                    return false;
                }

                Debug.LogWarning("preferences file would not take a save; kept it as " + DamagedCopyPath + " and wrote every value anew");
            }

            File.Move(Path + ReadySuffix, Path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not put the new preferences file in place: " + e.Message);
            return false;
        }
    }

    // A start after a kill between the steps of a rebuild: a whole ready file replaces the old
    // one; a half-written new one is dropped, the old file still being in place. A ready file
    // that is not whole (the disk damaged it) must not push a good save aside: it goes aside itself.
    private void FinishInterruptedRebuild()
    {
        TryDeleteStoreFiles(Path + NewSuffix);
        var ready = Path + ReadySuffix;
        if (!File.Exists(ready))
        {
            return;
        }

        if (new FileInfo(ready).Length > 0 && CheckHeader(ready) == LoadFailure.None)
        {
            PutReadyInPlace();
            return;
        }

        try
        {
            var kept = FreeDamagedName();
            File.Move(ready, kept);
            Debug.LogWarning("a new preferences file left by a save cut short was damaged; kept it as " + kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not move a damaged new preferences file aside: " + e.Message);
        }
    }

    private string FreeDamagedName()
    {
        var n = 1;
        while (File.Exists(Path + DamagedSuffix + n))
        {
            n++;
        }

        return Path + DamagedSuffix + n;
    }

    private static void DeleteStoreFiles(string path)
    {
        File.Delete(path);
        foreach (var suffix in CompanionSuffixes)
        {
            File.Delete(path + suffix);
        }
    }

    private static void TryDeleteStoreFiles(string path)
    {
        try
        {
            DeleteStoreFiles(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("could not remove " + path + ": " + e.Message);
        }
    }
}
