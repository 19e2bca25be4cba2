using System.Globalization;
using System.Text.Json;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;

namespace FruitToss.Desktop.Services;

/// <summary>The application id from assets/config.json, this installation's device id, the system language, and shipped files.</summary>
public sealed class DesktopAppInfo : IAppInfo
{
    public const string DefaultApplicationId = "com.fruittoss.game";

    private readonly string _streamingAssets;

    public DesktopAppInfo(string dataFolder)
        : this(dataFolder, Path.GetDirectoryName(ShippedAssets.Folder())!, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture)
    {
    }

    /// <param name="dataFolder">The player's data folder, which keeps the device id.</param>
    /// <param name="programFolder">The folder that holds the shipped assets/ (the program's own, or a macOS bundle's Resources).</param>
    /// <param name="environment">Reads an environment variable (the locale variables).</param>
    /// <param name="uiCulture">The culture the runtime chose for the user interface.</param>
    public DesktopAppInfo(string dataFolder, string programFolder, Func<string, string?> environment, CultureInfo uiCulture)
    {
        var assets = Path.GetFullPath(Path.Combine(programFolder, "assets"));
        ApplicationId = ReadApplicationId(Path.Combine(assets, "config.json"));
        DeviceId = DeviceIdFile.LoadOrCreate(dataFolder);
        SystemLanguage = SystemLanguageDetector.Detect(uiCulture, environment);
        _streamingAssets = Path.Combine(assets, "StreamingAssets");
    }

    public string ApplicationId { get; }

    public string DeviceId { get; }

    public SystemLanguage SystemLanguage { get; }

    /// <summary>Whether assets/StreamingAssets holds the file; names that would leave that folder are refused.</summary>
    public bool ShippedFileExists(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath) ||
            relativePath.Split('/', '\\').Contains(".."))
        {
            Debug.LogWarning($"\"{relativePath}\" is not a name of a shipped file.");
            return false;
        }
        return File.Exists(Path.Combine(_streamingAssets, relativePath));
    }

    private static string ReadApplicationId(string configPath)
    {
        if (!File.Exists(configPath))
        {
            return DefaultApplicationId;
        }
        try
        {
            using var config = JsonDocument.Parse(File.ReadAllText(configPath));
            if (config.RootElement.ValueKind == JsonValueKind.Object &&
                config.RootElement.TryGetProperty("applicationId", out var id) &&
                id.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(id.GetString()))
            {
                return id.GetString()!.Trim();
            }
            Debug.LogWarning($"{configPath} has no \"applicationId\"; using {DefaultApplicationId}.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{configPath} could not be read ({e.Message}); using the application id {DefaultApplicationId}.");
        }
        return DefaultApplicationId;
    }
}
