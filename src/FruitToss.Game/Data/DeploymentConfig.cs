using System.Text.Json;
using System.Text.Json.Serialization;
using FruitToss.Engine.Assets;

namespace FruitToss.Game.Data;

/// <summary>
/// The values that differ per deployment, from assets/config.json: the application id and the
/// studio's three profile pages. The ad slot codes of the same file are read by the ads on their
/// own (AdSlotCodes), so that a broken ad section costs the ads only. A value the file leaves out
/// (or gives as null) reads as empty; the values come in through the constructors, because the
/// source-generated reader would set an init-only property it does not find to null.
/// </summary>
public sealed class DeploymentConfig
{
    private static DeploymentConfig? _instance;

    [JsonConstructor]
    public DeploymentConfig(string? applicationId = null, ProfilePages? profilePages = null)
    {
        this.applicationId = applicationId ?? "";
        this.profilePages = profilePages ?? new ProfilePages();
    }

    public string applicationId { get; }
    public ProfilePages profilePages { get; }

    /// <summary>Read on first use from config.json beside the tables.</summary>
    public static DeploymentConfig Instance => _instance ??= Load(DefaultPath);

    public static string DefaultPath => Path.GetFullPath(Path.Combine(ResourceLibrary.DefaultRoot(), "..", "config.json"));

    /// <summary>Throws with the file named when it is missing or not the expected JSON.</summary>
    public static DeploymentConfig Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), DeploymentConfigJsonContext.Default.DeploymentConfig)
                ?? throw new InvalidDataException($"{path} is empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"The deployment settings {path} could not be read: {e.Message}", e);
        }
    }

    public sealed class ProfilePages
    {
        [JsonConstructor]
        public ProfilePages(string? weibo = null, string? bilibili = null, string? wesing = null)
        {
            this.weibo = weibo ?? "";
            this.bilibili = bilibili ?? "";
            this.wesing = wesing ?? "";
        }

        public string weibo { get; }
        public string bilibili { get; }
        public string wesing { get; }
    }
}
