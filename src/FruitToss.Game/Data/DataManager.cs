using FruitToss.Engine;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.Game.Data;

/// <summary>
/// The player's state in memory: level, balances, upgrade levels, equipped knife, the fruits that
/// feed random picks, and the arena's edges. Its setters save through <see cref="SaveManager"/>
/// and then notify the knife launcher and the main screen, each skipped when it is absent.
/// </summary>
public static class DataManager
{
    public const int SHOP_DRAW_COST_DIAMOND = 100;
    public const int SHOP_DRAW_COST_AD = 5;

    public const float DefaultOverHeadY = 6f;

    /// <summary>How far <see cref="overHeadY"/> lies above the screen's top edge, in world units.</summary>
    public const float OverHeadMargin = 1f;
    public const float DefaultLeftWallX = -2.82f;
    public const float DefaultRightWallX = 2.82f;
    public const float DefaultBottomY = -5f;

    /// <summary>The level the player plays next; levels count from 1.</summary>
    public static int level { get; private set; } = 1;

    public static long gold { get; private set; }
    public static long diamond { get; private set; }
    public static int fruitValueLevel { get; private set; } = 1;
    public static int knifeReloadLevel { get; private set; } = 1;
    public static int knifeCapacitytLevel { get; private set; } = 1;
    public static int equippedKnifeID { get; private set; } = 1;

    /// <summary>Fruits for ordinary random picks at the current level, in the registry's order.</summary>
    public static List<Fruit> commonFruitList { get; } = new();

    public static List<Fruit> bossFruitList { get; } = new();

    /// <summary>World y one unit above the top of the screen.</summary>
    public static float overHeadY { get; private set; } = DefaultOverHeadY;

    public static float leftWallX { get; private set; } = DefaultLeftWallX;
    public static float rightWallX { get; private set; } = DefaultRightWallX;

    /// <summary>World y one unit below the bottom of the screen.</summary>
    public static float bottomY { get; private set; } = DefaultBottomY;

    private static UI_Main? MainScreen => GameManager.Instance?.uiManager?.main;

    /// <summary>
    /// Start-up: the arena's edges, then every saved value through its setter, then the old-save
    /// refund. Levels below 1 and balances below 0 are raised to them, the saved value set aside.
    /// </summary>
    public static void Load()
    {
        SetInfo();
        SetLevel(AtLeast(SaveManager.LEVEL, SaveManager.GetLevel(), 1), true);
        SetEquippedID(KnownKnifeOrStarter(SaveManager.GetEquipedKnifeID()));
        SetGold(SaveManager.AtLeast(SaveManager.GOLD, SaveManager.GetGold(), 0), true);
        SetDiamond(SaveManager.AtLeast(SaveManager.DIAMOND, SaveManager.GetDiamond(), 0), true);
        SetUpgradeLevel(0, AtLeast(SaveManager.ABILITY_VALUE, SaveManager.GetAbilityLevel_Value(), 1));
        SetUpgradeLevel(1, AtLeast(SaveManager.ABILITY_RELOAD, SaveManager.GetAbilityLevel_Reload(), 1));
        SetUpgradeLevel(2, AtLeast(SaveManager.ABILITY_CAPACITY, SaveManager.GetAbilityLevel_Capacity(), 1));
        RefundRetiredSpeedUpgrade();
    }

    /// <summary>The arena's edges from the camera and from the walls as the game flow controller placed them.</summary>
    public static void SetInfo()
    {
        var game = GameManager.Instance;
        if (game == null)
        {
            return;
        }
        overHeadY = game.GetWorldPointByScreen(new System.Numerics.Vector2(0, Screen.Height)).Y + OverHeadMargin;
        Debug.Log($"overHeadY: {overHeadY}");
        bottomY = game.GetWorldPointByScreen(System.Numerics.Vector2.Zero).Y - 1;
        if (game.wallLeft != null)
        {
            leftWallX = game.wallLeft.Transform.Position.X;
        }
        if (game.wallRight != null)
        {
            rightWallX = game.wallRight.Transform.Position.X;
        }
    }

    public static void SetLevel(int value, bool updateUI)
    {
        level = value;
        SaveManager.SetLevel(value);
        if (updateUI)
        {
            MainScreen?.UpdateLevel();
        }
    }

    public static void SetEquippedID(int id)
    {
        equippedKnifeID = id;
        SaveManager.SetEquipedKnifeID(id);
        GameManager.Instance?.knifeManager?.UpdateInfo();
        MainScreen?.UpdateKnife();
    }

    /// <summary>Negative values are raised to 0 before they are kept and saved.</summary>
    public static void SetGold(long value, bool updateUI)
    {
        gold = Math.Max(0, value);
        SaveManager.SetGold(gold);
        if (updateUI)
        {
            MainScreen?.UpdateCurrency();
            MainScreen?.UpdateUpgradeBtns();
        }
    }

    public static void SetDiamond(long value, bool updateUI)
    {
        diamond = Math.Max(0, value);
        SaveManager.SetDiamond(diamond);
        if (updateUI)
        {
            MainScreen?.UpdateCurrency();
            MainScreen?.UpdateRedPoints();
        }
    }

    /// <summary>All earning and spending of gold goes through here.</summary>
    public static void ChangeGold(long delta) => SetGold(SaturatingAdd(gold, delta), true);

    public static void ChangeDiamond(long delta) => SetDiamond(SaturatingAdd(diamond, delta), true);

    /// <summary>Type 0 fruit value, 1 knife reload, 2 knife capacity; another type changes nothing.</summary>
    public static void SetUpgradeLevel(int type, int value)
    {
        switch (type)
        {
            case 2:
                knifeCapacitytLevel = value;
                SaveManager.SetAbilityLevel_Capacity(value);
                break;
            case 1:
                knifeReloadLevel = value;
                SaveManager.SetAbilityLevel_Reload(value);
                break;
            case 0:
                fruitValueLevel = value;
                SaveManager.SetAbilityLevel_Value(value);
                break;
        }
        MainScreen?.UpdateUpgradeBtns();
    }

    /// <summary>
    /// Without <paramref name="isUpgade"/>: the gold price of the next level, or −1 at the top of the
    /// ladder or for an unknown type. With it: raises the level by one (when there is a next level)
    /// and returns −1. It neither checks nor takes gold; the caller does.
    /// </summary>
    public static int UpgradeLevel(int type, bool isUpgade)
    {
        var config = ConfigManager.Instance;
        int current;
        int? cost;
        bool hasNext;
        switch (type)
        {
            case 0:
                current = fruitValueLevel;
                cost = config.GetFruitValueByLevel(current)?.cost;
                hasNext = config.GetFruitValueByLevel(current + 1) != null;
                break;
            case 1:
                current = knifeReloadLevel;
                cost = config.GetKnifeReloadByLevel(current)?.cost;
                hasNext = config.GetKnifeReloadByLevel(current + 1) != null;
                break;
            case 2:
                current = knifeCapacitytLevel;
                cost = config.GetKnifeAmountByLevel(current)?.cost;
                hasNext = config.GetKnifeAmountByLevel(current + 1) != null;
                break;
            default:
                return -1;
        }
        if (!hasNext)
        {
            return -1;
        }
        if (!isUpgade)
        {
            // A ladder with a row for the next level but none for this one is not expected; treat it as free.
            return cost ?? 0;
        }
        SetUpgradeLevel(type, current + 1);
        return -1;
    }

    /// <summary>Rebuilds the two fruit lists for the current level; the hazard row never joins them.</summary>
    public static void CheckFruitList()
    {
        commonFruitList.Clear();
        bossFruitList.Clear();
        foreach (var fruit in ConfigManager.Instance.fruitDic.Values)
        {
            if (fruit.ID < 1 || level < fruit.level)
            {
                continue;
            }
            (fruit.isBoss ? bossFruitList : commonFruitList).Add(fruit);
        }
    }

    public static int GetFruitIDRandomly() => PickByWeight(commonFruitList);

    public static int GetBossFruitIDRandomly() => PickByWeight(bossFruitList);

    /// <summary>Back to the state before <see cref="Load"/>: what a new headless host starts from.</summary>
    internal static void ResetState()
    {
        level = 1;
        gold = 0;
        diamond = 0;
        fruitValueLevel = 1;
        knifeReloadLevel = 1;
        knifeCapacitytLevel = 1;
        equippedKnifeID = 1;
        commonFruitList.Clear();
        bossFruitList.Clear();
        overHeadY = DefaultOverHeadY;
        leftWallX = DefaultLeftWallX;
        rightWallX = DefaultRightWallX;
        bottomY = DefaultBottomY;
    }

    /// <summary>
    /// Weighted pick: rows with weight 0 never come up, earlier rows win at a boundary, and an empty
    /// list (or a draw that lands exactly on the total) gives fruit 1.
    /// </summary>
    private static int PickByWeight(List<Fruit> fruits)
    {
        float total = 0;
        foreach (var fruit in fruits)
        {
            total += fruit.weight;
        }
        float r = Rand.Range(0f, total);
        foreach (var fruit in fruits)
        {
            if (r < fruit.weight)
            {
                return fruit.ID;
            }
            r -= fruit.weight;
        }
        return 1;
    }

    /// <summary>
    /// A saved knife the table no longer has (a knife taken out in an update, an edited save) gives way
    /// to the starter knife; the saved unlocks stay as they are.
    /// </summary>
    private static int KnownKnifeOrStarter(int id)
    {
        if (ConfigManager.Instance.GetKnifeByID(id) != null)
        {
            return id;
        }
        Debug.LogError($"The equipped knife {id} is not in the knife table; knife {Knife.StarterID} is equipped instead.");
        return Knife.StarterID;
    }

    /// <summary>Pays back, once, the gold an earlier version's save spent on the retired knife speed upgrade.</summary>
    private static void RefundRetiredSpeedUpgrade()
    {
        if (SaveManager.GetValue(SaveManager.OLD_PLAYER) != 1)
        {
            return;
        }
        SaveManager.SetValue(SaveManager.OLD_PLAYER, 0);
        int speedLevel = Engine.Storage.PlayerPrefs.GetInt(SaveManager.ABILITY_SPEED, 0);
        long sum = 0;
        var config = ConfigManager.Instance;
        for (int i = 1; i <= speedLevel; i++)
        {
            sum += config.GetKnifeSpeedByLevel(i)?.cost ?? 0;
        }
        ChangeGold(sum);
    }

    private static int AtLeast(string key, int saved, int lowest) => (int)SaveManager.AtLeast(key, saved, lowest);

    private static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow only when both have the same sign and the sum's sign differs.
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a > 0 ? long.MaxValue : long.MinValue;
        }
        return sum;
    }
}
