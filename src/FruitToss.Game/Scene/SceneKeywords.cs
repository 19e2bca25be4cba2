/*
 * Gives the screen layouts a compile-time name for each fixed caption. A layout passes a constant
 * to the kit's label call, as the achievement bar does with Claimed, and the value completes the
 * text's key, here "keyword_claimed". The same constants are gathered by hand in one list, for
 * code that has to walk the whole set. A value must match its key in the language texts, so the
 * two change together, while renaming only the constant leaves the key as it is.
 */
namespace FruitToss.Game.Scene;

/// <summary>
/// The keywords of the screens' fixed texts (<c>LocalizationText.keyword</c>); each has the text
/// "keyword_" + keyword in both languages.
/// </summary>
public static class SceneKeywords
{
    public const string Title = "title";
    public const string Start = "start";
    public const string Shop = "shop";
    public const string Achievement = "achievement";
    public const string Collection = "collection";
    public const string Setting = "setting";
    public const string FreeGold = "free_gold";
    public const string UpgradeValue = "upgrade_value";
    public const string UpgradeReload = "upgrade_reload";
    public const string UpgradeCapacity = "upgrade_capacity";
    public const string Bonus = "bonus";
    public const string Boss = "boss";
    public const string TapTip = "tap_tip";
    public const string SlideTip = "slide_tip";
    public const string Collect = "collect";
    public const string CollectTriple = "collect_triple";
    /// <summary>
    /// A key of its own beside "shop", so the two texts can be worded differently in either
    /// language; "collection" and "collection_title" are split the same way.
    /// </summary>
    public const string ShopTitle = "shop_title";
    public const string DrawDiamond = "draw_diamond";
    public const string DrawAd = "draw_ad";
    public const string Equip = "equip";
    public const string Equipped = "equipped";
    public const string NewKnife = "new_knife";
    public const string Rare = "rare";
    public const string AllOwned = "all_owned";
    public const string DrawTip = "draw_tip";
    public const string Ok = "ok";
    public const string Claim = "claim";
    public const string Claimed = "claimed";
    public const string AchievementUnlocked = "achievement_unlocked";
    public const string CollectionTitle = "collection_title";
    public const string New = "new";
    public const string NewFruit = "new_fruit";
    public const string Sound = "sound";
    public const string Vibration = "vibration";
    public const string FullScreen = "full_screen";
    public const string Language = "language";
    public const string Rate = "rate";
    public const string Share = "share";
    public const string Follow = "follow";
    public const string Weibo = "weibo";
    public const string Bilibili = "bilibili";
    /// <summary>
    /// One word without an underscore, unlike "full_screen", so the key is "keyword_wesing".
    /// </summary>
    public const string WeSing = "wesing";
    public const string English = "english";
    public const string Chinese = "chinese";
    public const string Back = "back";
    public const string Close = "close";
    public const string Paused = "paused";

    /// <summary>
    /// Filled once, when the class is first initialised, in the order of the constants above.
    /// Nothing ties it to them: a new constant has to be added here too, or code that walks this
    /// list passes over it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Title, Start, Shop, Achievement, Collection, Setting, FreeGold, UpgradeValue, UpgradeReload, UpgradeCapacity,
        Bonus, Boss, TapTip, SlideTip, Collect, CollectTriple, ShopTitle, DrawDiamond, DrawAd, Equip, Equipped,
        NewKnife, Rare, AllOwned, DrawTip, Ok, Claim, Claimed, AchievementUnlocked, CollectionTitle, New, NewFruit, Sound,
        Vibration, FullScreen, Language, Rate, Share, Follow, Weibo, Bilibili, WeSing, English, Chinese, Back, Close,
        Paused,
    ];
}
