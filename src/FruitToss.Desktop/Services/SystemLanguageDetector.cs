using System.Globalization;
using FruitToss.Engine.Platform;

namespace FruitToss.Desktop.Services;

/// <summary>
/// The player's language from the UI culture, or, when that is the invariant culture (no ICU
/// data, or a "C" locale), from LC_ALL, LC_MESSAGES and LANG in the order POSIX reads them.
/// </summary>
public static class SystemLanguageDetector
{
    private static readonly string[] LocaleVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static SystemLanguage Detect(CultureInfo uiCulture, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(uiCulture.Name))
        {
            return FromTag(uiCulture.Name);
        }
        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return FromLocale(value);
            }
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>A POSIX locale such as "zh_CN.UTF-8" or "en_GB@euro".</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var end = locale.IndexOfAny(new[] { '.', '@' });
        var tag = (end >= 0 ? locale[..end] : locale).Trim().Replace('_', '-');
        return FromTag(tag);
    }

    /// <summary>A language tag such as "zh-Hant-TW", "zh-CN" or "en".</summary>
    public static SystemLanguage FromTag(string tag)
    {
        var parts = tag.ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return SystemLanguage.Other;
        }
        if (parts[0] == "en")
        {
            return SystemLanguage.English;
        }
        if (parts[0] != "zh")
        {
            return SystemLanguage.Other;
        }
        // The script says more than the region (zh-Hans-HK is simplified), so it is looked at first.
        var rest = parts[1..];
        if (rest.Any(p => p is "hans" or "chs"))
        {
            return SystemLanguage.ChineseSimplified;
        }
        if (rest.Any(p => p is "hant" or "cht"))
        {
            return SystemLanguage.ChineseTraditional;
        }
        if (rest.Any(p => p is "cn" or "sg"))
        {
            return SystemLanguage.ChineseSimplified;
        }
        if (rest.Any(p => p is "tw" or "hk" or "mo"))
        {
            return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }
}
