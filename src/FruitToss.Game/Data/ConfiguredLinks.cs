using FruitToss.Engine;
using FruitToss.Engine.Platform;

namespace FruitToss.Game.Data;

/// <summary>
/// The links config.json gives the settings screen, checked by the platform's link opener as the
/// screen is built at start-up: a link it would refuse is said once, naming the setting, and is
/// not kept, instead of being found only when a player presses its button.
/// </summary>
public static class ConfiguredLinks
{
    public const string ConfigFile = "config.json";

    /// <summary><paramref name="url"/> when the opener would open it (or it is empty), otherwise "" with an error line.</summary>
    public static string Checked(string setting, string url)
    {
        if (string.IsNullOrEmpty(url) || Services.Urls.RefusalOf(url) is not { } refusal)
        {
            return url;
        }
        Debug.LogError($"{ConfigFile}, \"{setting}\": the link \"{url}\" is refused: {refusal}; its button opens nothing.");
        return "";
    }
}
