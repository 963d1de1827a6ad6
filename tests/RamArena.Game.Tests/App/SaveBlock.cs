using System.IO;

namespace RamArena.Game.Tests.App;

/// <summary>
/// Makes saves fail the way a full disk or a read-only folder does, without either: folders in
/// the places of the store's journal and of the fresh file it would write instead.
/// </summary>
internal static class SaveBlock
{
    private static readonly string[] Blockers = { "prefs.db-journal", "prefs.db.new" };

    public static string Block(string dataPath)
    {
        foreach (var name in Blockers)
        {
            Directory.CreateDirectory(Path.Combine(dataPath, name));
        }

        return dataPath;
    }

    public static void Unblock(string dataPath)
    {
        foreach (var name in Blockers)
        {
            Directory.Delete(Path.Combine(dataPath, name));
        }
    }
}
