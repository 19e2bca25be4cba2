using FruitToss.Engine;

namespace FruitToss.Game.Data;

/// <summary>
/// The texts of the current language and the registered scene texts that follow a switch.
/// Created on first use, in the language <see cref="SaveManager.GetLanguage"/> gives. A key the
/// current language lacks shows the other language's text (said once per key and language),
/// rather than the key itself; a key neither has shows as itself.
/// </summary>
public sealed class LocalizationManager
{
    private static LocalizationManager? _instance;

    /// <summary>The keys whose text has been taken from the other language, by the language that lacked them.</summary>
    private readonly HashSet<(int Language, string Key)> _fellBack = new();
    private int _language;
    private IReadOnlyDictionary<string, string> _otherDic = new Dictionary<string, string>();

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

    /// <summary>The text of <paramref name="key"/> in the current language, else in the other one; a key neither has shows as itself.</summary>
    public string GetValue(string key)
    {
        if (localizationDic.TryGetValue(key, out var value))
        {
            return value;
        }
        if (!_otherDic.TryGetValue(key, out value))
        {
            return key;
        }
        if (_fellBack.Add((_language, key)))
        {
            var (missing, shown) = _language == 1 ? ("LocalizationCN.csv", "English") : ("LocalizationEN.csv", "Chinese");
            Debug.LogWarning($"The text \"{key}\" is missing from {missing}; the {shown} text is shown.");
        }
        return value;
    }

    /// <summary>Makes language <paramref name="index"/> current and refreshes every registered text. Saves nothing.</summary>
    public void ChangeLanguage(int index)
    {
        _language = index == 1 ? 1 : 0;
        localizationDic = ConfigManager.Instance.GetLocalizationByID(_language);
        _otherDic = ConfigManager.Instance.GetLocalizationByID(1 - _language);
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
