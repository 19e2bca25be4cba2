/*
 * Checks how SystemLanguageDetector.Detect turns a UI culture and the locale variables into a
 * SystemLanguage. The culture and a lookup function are passed in, so neither the machine's
 * culture nor its environment is touched. The variables matter only when the culture is invariant.
 */
using System.Globalization;
using FruitToss.Desktop.Services;
using FruitToss.Engine.Platform;

namespace FruitToss.Desktop.Tests.Services;

/// <summary>
/// For Chinese, a script decides before a region: zh-Hans-HK is Simplified although zh-HK is
/// Traditional, and a bare "zh" stays plain Chinese. A language that is recognised as neither
/// Chinese nor English gives Other, while no information at all gives Unknown.
/// </summary>
public sealed class SystemLanguageDetectorTests
{
    // culture "" is the invariant culture; null variables are unset.
    [Theory]
    [InlineData("zh-CN", null, null, null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", null, null, null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", null, null, null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", null, null, null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", null, null, null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", null, null, null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", null, null, null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", null, null, null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh", null, null, null, SystemLanguage.Chinese)]
    [InlineData("en", null, null, null, SystemLanguage.English)]
    [InlineData("en-GB", null, null, null, SystemLanguage.English)]
    [InlineData("fr-FR", null, null, null, SystemLanguage.Other)]
    [InlineData("fr-FR", null, null, "zh_CN.UTF-8", SystemLanguage.Other)]
    [InlineData("", null, null, "zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("", null, null, "zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("", null, null, "zh_TW.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("", null, null, "zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("", null, null, "zh_MO", SystemLanguage.ChineseTraditional)]
    [InlineData("", null, null, "zh", SystemLanguage.Chinese)]
    [InlineData("", null, null, "en_US.UTF-8", SystemLanguage.English)]
    [InlineData("", null, null, "en_IE@euro", SystemLanguage.English)]
    [InlineData("", null, null, "ja_JP.UTF-8", SystemLanguage.Other)]
    [InlineData("", null, null, "C.UTF-8", SystemLanguage.Other)]
    [InlineData("", "zh_TW.UTF-8", "en_US.UTF-8", "en_US.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("", "", "zh_CN.UTF-8", "en_US.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("", null, null, null, SystemLanguage.Unknown)]
    public void MapsTheCultureAndLocaleVariables(string culture, string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // LC_ALL outranks LC_MESSAGES, which outranks LANG. An empty value counts as unset, so
        // with LC_ALL "" and LC_MESSAGES "zh_CN.UTF-8" the result is Simplified even though LANG
        // is English.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // A named culture is final even if it maps to Other: fr-FR with LANG zh_CN.UTF-8 is still
        // Other.
        var uiCulture = culture == "" ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(culture);

        // GetValueOrDefault returns null for a name outside the dictionary, so it looks like an
        // unset variable.
        Assert.Equal(expected, SystemLanguageDetector.Detect(uiCulture, name => variables.GetValueOrDefault(name)));
    }
}
