using System.Security.Cryptography;
using FruitToss.Engine;

namespace FruitToss.Desktop.Services;

/// <summary>
/// This installation's device id: 32 random hex digits made once and kept in a file of the data
/// folder. It is never derived from the machine, so it identifies nothing but this save.
/// </summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id.txt";
    private const int Length = 32;

    public static string LoadOrCreate(string folder) => LoadOrCreate(folder, File.WriteAllText);

    /// <summary>The same writing the new file through <paramref name="writeAllText"/>: tests make the disk full.</summary>
    internal static string LoadOrCreate(string folder, Action<string, string> writeAllText)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            var existing = Read(path);
            if (existing is not null && IsValid(existing))
            {
                return existing.ToLowerInvariant();
            }
            Debug.LogWarning($"The device id file {path} was damaged; it is replaced by a new id.");
        }
        var id = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        try
        {
            WholeFile.Write(path, id + "\n", writeAllText);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not keep the device id in {path} ({e.Message}); it will be new next run.");
        }
        return id;
    }

    public static bool IsValid(string id) => id.Length == Length && id.All(char.IsAsciiHexDigit);

    private static string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
