using System.Globalization;

namespace FruitToss.Engine.Storage;

/// <summary>Moves a damaged SQLite file aside, together with its -wal and -shm files, instead of deleting it.</summary>
internal static class DamagedFileMover
{
    private static readonly string[] Companions = { "-wal", "-shm" };

    /// <summary>Renames <paramref name="path"/> to "path.damaged-yyyyMMdd-HHmmss" and returns the new name.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stem = $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (int n = 2; Taken(target); n++)
        {
            target = $"{stem}-{n}";
        }
        File.Move(path, target);
        // The companions keep SQLite's naming (target + "-wal"), so the moved file opens with its log.
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }
        return target;
    }

    private static bool Taken(string target) =>
        File.Exists(target) || Companions.Any(suffix => File.Exists(target + suffix));
}
