namespace FruitToss.Game.Data;

/// <summary>
/// The texts of the current language and the registered scene texts that follow a switch.
/// Created on first use, in the language <see cref="SaveManager.GetLanguage"/> gives.
/// </summary>
public sealed class LocalizationManager
{
    private static LocalizationManager? _instance;

    private LocalizationManager()
    {
        ChangeLanguage(SaveManager.GetLanguage());
    }

    public static LocalizationManager Instance => _instance ??= new LocalizationManager();

    /// <summary>
    /// The text of <paramref name="key"/> when the texts are in use already, else <paramref name="fallback"/>:
    /// for the host's own messages, which may come before the game's tables are read (or without them).
    /// </summary>
    public static string TextOr(string key, string fallback) => _instance?.GetValue(key) ?? fallback;

    /// <summary>The registered texts that exist now, in registration order.</summary>
    public List<LocalizationText> localizationTextList { get; } = new();

    /// <summary>The registry's own map of the current language, shared, not copied.</summary>
    public IReadOnlyDictionary<string, string> localizationDic { get; private set; } = new Dictionary<string, string>();

    /// <summary>The text of <paramref name="key"/> in the current language; a missing key shows as itself.</summary>
    public string GetValue(string key) => localizationDic.TryGetValue(key, out var value) ? value : key;

    /// <summary>Makes language <paramref name="index"/> current and refreshes every registered text. Saves nothing.</summary>
    public void ChangeLanguage(int index)
    {
        localizationDic = ConfigManager.Instance.GetLocalizationByID(index);
        foreach (var text in localizationTextList.ToArray())
        {
            if (text.HasWidget)
            {
                text.UpdateText();
            }
        }
    }

    /// <summary>Forgets the instance, so the next use starts over from the saved choice (tests).</summary>
    internal static void ResetInstance() => _instance = null;
}
