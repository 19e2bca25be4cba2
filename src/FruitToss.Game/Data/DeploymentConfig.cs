using System.Text.Json;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Data;

/// <summary>
/// The values that differ per deployment, from assets/config.json: the application id, the four
/// ad slot codes and the studio's three profile pages.
/// </summary>
public sealed class DeploymentConfig
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = false };
    private static DeploymentConfig? _instance;

    public string applicationId { get; init; } = "";
    public AdSlotCodes adSlots { get; init; } = new();
    public ProfilePages profilePages { get; init; } = new();

    /// <summary>Read on first use from config.json beside the tables.</summary>
    public static DeploymentConfig Instance => _instance ??= Load(DefaultPath);

    public static string DefaultPath => Path.GetFullPath(Path.Combine(ResourceLibrary.DefaultRoot(), "..", "config.json"));

    /// <summary>Throws with the file named when it is missing or not the expected JSON.</summary>
    public static DeploymentConfig Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<DeploymentConfig>(File.ReadAllText(path), Json)
                ?? throw new InvalidDataException($"{path} is empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"The deployment settings {path} could not be read: {e.Message}", e);
        }
    }

    public sealed class AdSlotCodes
    {
        public string levelRewardVideo { get; init; } = "";
        public string nativeBanner { get; init; } = "";
        public string nativeInterstitial { get; init; } = "";
        public string fullScreenVideo { get; init; } = "";
    }

    public sealed class ProfilePages
    {
        public string weibo { get; init; } = "";
        public string bilibili { get; init; } = "";
        public string wesing { get; init; } = "";
    }
}
