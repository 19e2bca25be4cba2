using System.Text.Json;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Data;

/// <summary>
/// The values that differ per deployment, from assets/config.json: the application id and the
/// studio's three profile pages. The ad slot codes of the same file are read by the ads on their
/// own (AdSlotCodes), so that a broken ad section costs the ads only.
/// </summary>
public sealed class DeploymentConfig
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = false };
    private static DeploymentConfig? _instance;

    public string applicationId { get; init; } = "";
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

    public sealed class ProfilePages
    {
        public string weibo { get; init; } = "";
        public string bilibili { get; init; } = "";
        public string wesing { get; init; } = "";
    }
}
