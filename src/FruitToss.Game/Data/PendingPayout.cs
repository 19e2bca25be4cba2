using System.Globalization;
using FruitToss.Engine;
using FruitToss.Engine.Storage;

namespace FruitToss.Game.Data;

/// <summary>
/// The payout of a finished level that has not reached the balances yet. It is saved when the
/// level ends (with the next level, for a win) and updated when the summary opens and when the
/// player collects; the credit to the balances clears it in the same write. A game that ends in
/// between (a closed window, a crash) pays it at the next start, once. Achievement rewards, credited
/// a second after their collect, are kept the same way under a key of their own.
/// </summary>
public static class PendingPayout
{
    public const string PENDING_GOLD = "pending_gold";
    public const string PENDING_DIAMOND = "pending_diamond";
    public const string PENDING_REWARD_DIAMOND = "pending_reward_diamond";

    public static bool IsPending => PlayerPrefs.HasKey(PENDING_GOLD) || PlayerPrefs.HasKey(PENDING_DIAMOND);

    public static long Gold => Read(PENDING_GOLD);
    public static long Diamond => Read(PENDING_DIAMOND);

    /// <summary>Saves what the finished level is due to pay.</summary>
    public static void Keep(long gold, long diamond)
    {
        using var batch = PlayerPrefs.Batch();
        PlayerPrefs.SetString(PENDING_GOLD, Math.Max(0, gold).ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.SetString(PENDING_DIAMOND, Math.Max(0, diamond).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Credits the amounts to the balances and clears the pending payout, as one write.</summary>
    public static void Pay(long gold, long diamond)
    {
        using var batch = PlayerPrefs.Batch();
        DataManager.ChangeGold(gold);
        DataManager.ChangeDiamond(diamond);
        PlayerPrefs.DeleteKey(PENDING_GOLD);
        PlayerPrefs.DeleteKey(PENDING_DIAMOND);
    }

    /// <summary>Adds a collected achievement reward to the diamonds still to credit.</summary>
    public static void KeepReward(long diamond)
    {
        long kept = Read(PENDING_REWARD_DIAMOND);
        long sum = kept > long.MaxValue - Math.Max(0, diamond) ? long.MaxValue : kept + Math.Max(0, diamond);
        PlayerPrefs.SetString(PENDING_REWARD_DIAMOND, sum.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Credits one kept achievement reward and takes it off the diamonds still to credit, as one write.</summary>
    public static void PayReward(long diamond)
    {
        using var batch = PlayerPrefs.Batch();
        long left = Read(PENDING_REWARD_DIAMOND) - Math.Max(0, diamond);
        DataManager.ChangeDiamond(diamond);
        if (left > 0)
        {
            PlayerPrefs.SetString(PENDING_REWARD_DIAMOND, left.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            PlayerPrefs.DeleteKey(PENDING_REWARD_DIAMOND);
        }
    }

    /// <summary>At start-up: pays a payout and rewards left by the last game; returns what it paid (zeros when none).</summary>
    public static (long Gold, long Diamond) PayLeftOver()
    {
        long gold = 0, diamond = 0;
        if (IsPending)
        {
            gold = Gold;
            diamond = Diamond;
            Debug.Log($"The last game ended before its payout was collected: {gold} gold and {diamond} diamonds are paid now.");
            Pay(gold, diamond);
        }
        if (PlayerPrefs.HasKey(PENDING_REWARD_DIAMOND))
        {
            long reward = Read(PENDING_REWARD_DIAMOND);
            Debug.Log($"The last game ended before {reward} diamonds of collected achievement rewards were credited; they are paid now.");
            PayReward(reward);
            diamond += reward;
        }
        return (gold, diamond);
    }

    private static long Read(string key) => SaveManager.AtLeast(key, SaveManager.GetAmount(key), 0);
}
