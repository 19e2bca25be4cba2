using System.Globalization;
using FruitToss.Game.Data;

namespace FruitToss.Desktop.Ads;

/// <summary>
/// The overlay's captions in the current language. The countdown's lines are made once per second
/// count and language and then reused, so a showing clip builds no strings.
/// </summary>
public sealed class AdTexts
{
    public const string Label = "ui_ad_label";
    public const string RewardIn = "ui_ad_reward_in";
    public const string RewardEarned = "ui_ad_reward_earned";
    public const string CloseConfirm = "ui_ad_close_confirm";
    public const string Close = "ui_ad_close";
    public const string KeepWatching = "ui_ad_keep_watching";
    public const string Tagline = "ui_ad_tagline";
    public const string Title = "keyword_title";

    private string[] _countdown = [];
    private string? _countdownPrefix;

    public static string Get(string key) => LocalizationManager.Instance.GetValue(key);

    /// <summary>"Reward in 12 s" ("奖励倒计时 12 秒") for a rewarded clip, the bare seconds for one without a reward.</summary>
    public string Countdown(int seconds, bool rewarded)
    {
        string prefix = rewarded ? Get(RewardIn) : "";
        seconds = Math.Max(0, seconds);
        if (!ReferenceEquals(prefix, _countdownPrefix) || seconds >= _countdown.Length)
        {
            _countdownPrefix = prefix;
            _countdown = new string[Math.Max(seconds + 1, _countdown.Length)];
        }
        return _countdown[seconds] ??= prefix.Length == 0
            ? seconds.ToString(CultureInfo.InvariantCulture)
            : prefix + " " + Get(TextKeys.AdSeconds).Replace("{0}", seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
