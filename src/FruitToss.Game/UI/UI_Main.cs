using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Progression;

namespace FruitToss.Game.UI;

/// <summary>
/// The main screen, shown in the main status: level and level points, balances, the equipped knife,
/// the three upgrades, the offline gold button and the red dots of the other screens' buttons.
/// Other parts call its refresh operations after they change the player's state; widgets the scene
/// has not given are skipped.
/// </summary>
public sealed partial class UI_Main : Component
{
    public const string TitleSound = "ui_main_title";
    public const string UpgradeSound = "ui_btn_upg";
    public const string DisabledSound = "ui_btn_disabled";
    public const float SoundDelay = 0.05f;

    /// <summary>Fruit value, knife reload, knife capacity: the upgrade types of <see cref="DataManager.UpgradeLevel"/>.</summary>
    public const int UpgradeCount = 3;

    /// <summary>Seconds between two presses of the offline gold button.</summary>
    public const float OfflineCooldown = 5f;

    public const int OfflineGold = 500;

    /// <summary>The gold arrives this long after the press, while the coins still fly.</summary>
    public const float OfflineCollectDelay = 1f;

    public TweenAnimation? goldIconAnim;
    public TweenAnimation? diamondIconAnim;
    public Text? goldTxt;
    public Text? diamondTxt;
    public Text? levelTxt;

    /// <summary>The level points; the last one is the special marker.</summary>
    public RectTransform?[] levelPoints = [];

    /// <summary>The marker's two looks, alternating every five levels.</summary>
    public Sprite?[] levelPointSprs = new Sprite?[2];

    public Color levelPointCurColor = Color.White;
    public float levelPointSmall = 20;
    public float levelPointBig = 30;

    /// <summary>Index 0 fruit value, 1 knife reload, 2 knife capacity.</summary>
    public UpgradeButton?[] upgradeBtns = new UpgradeButton?[UpgradeCount];

    public GameObject? redPoint_ShopBtn;
    public GameObject? redPoint_AchievementBtn;
    public GameObject? redPoint_CollectionBtn;
    public Image? knifeImg;
    public Image? offlineFill;

    // "LEVEL 12", shown again at every visit: made when the level or the language changes.
    private readonly KnownTexts<(string Caption, int Level)> _levelTexts = new(static k => k.Caption + " " + k.Level, 4);
    private readonly KnownTexts<long> _goldText = new(BigValueConverter.ToCashString, 1);
    private readonly KnownTexts<long> _diamondText = new(BigValueConverter.ToCashString, 1);
    private Action? _goldLanded;
    private Action? _diamondLanded;

    /// <summary>Cooldown left on the offline gold button, 0 (ready) to 5 s. Not saved: every launch starts ready.</summary>
    public float offlineCounter;

    // The buttons, for the scene's bindings and for the built-in player.
    public Button? startBtn;
    public Button? offlineBtn;

    private PanelAnimator? _animator;

    public override void Awake() => _animator = GetComponent<PanelAnimator>();

    public override void Start()
    {
        if (offlineFill != null)
        {
            offlineFill.FillAmount = 0;
        }
        UpdateLevel();
    }

    /// <summary>The offline cooldown runs whether the screen is shown or not.</summary>
    public override void Update()
    {
        offlineCounter = Math.Clamp(offlineCounter - Time.DeltaTime, 0f, OfflineCooldown);
        if (offlineFill != null)
        {
            offlineFill.FillAmount = 1 - offlineCounter / OfflineCooldown;
        }
        // A press while it cools down does nothing; the button looks it.
        if (offlineBtn != null)
        {
            offlineBtn.Interactable = offlineCounter <= 0;
        }
    }

    /// <summary>Whether the offline gold button would pay now.</summary>
    public bool IsOfflineReady => offlineCounter <= 0;

    public void UpdateUI()
    {
        UpdateCurrency();
        Invoke(UpdateLevel, 1f);
        UpdateKnife();
        UpdateUpgradeBtns();
        UpdateRedPoints();
    }

    public void UpdateCurrency()
    {
        if (goldTxt != null)
        {
            goldTxt.Value = _goldText[DataManager.gold];
        }
        if (diamondTxt != null)
        {
            diamondTxt.Value = _diamondText[DataManager.diamond];
        }
    }

    /// <summary>The level caption, and the level points routine started afresh.</summary>
    public void UpdateLevel()
    {
        UpdateLevelCaption();
        if (IsActiveAndEnabled)
        {
            _levelPointsEase ??= new LevelPointsEase(this);
            _levelPointsRoutine = RestartCoroutine(_levelPointsRoutine, _levelPointsEase.For(DataManager.level));
        }
        else
        {
            StopCoroutine(_levelPointsRoutine);
            _levelPointsRoutine = null;
        }
    }

    /// <summary>"LEVEL 12" in the current language.</summary>
    public void UpdateLevelCaption()
    {
        if (levelTxt != null)
        {
            levelTxt.Value = _levelTexts[(LocalizationManager.Instance.GetValue(TextKeys.MainLevel), DataManager.level)];
        }
    }

    public void UpdateKnife()
    {
        if (knifeImg == null)
        {
            return;
        }
        var icon = ConfigManager.Instance.GetKnifeIconByID(DataManager.equippedKnifeID);
        knifeImg.Sprite = icon;
        knifeImg.Enabled = icon != null;
        if (icon != null)
        {
            knifeImg.SetNativeSize();
        }
    }

    public void UpdateUpgradeBtns()
    {
        int[] levels = [DataManager.fruitValueLevel, DataManager.knifeReloadLevel, DataManager.knifeCapacitytLevel];
        for (int i = 0; i < UpgradeCount && i < upgradeBtns.Length; i++)
        {
            upgradeBtns[i]?.Set(levels[i], DataManager.UpgradeLevel(i, false));
        }
    }

    /// <summary>Red dots: a reward waiting on the achievements button, a new fruit on the collection button.</summary>
    public void UpdateRedPoints()
    {
        redPoint_ShopBtn?.SetActive(CanDrawKnife());
        redPoint_AchievementBtn?.SetActive(HasAchievementToCollect());
        redPoint_CollectionBtn?.SetActive(UI_CollectionManager.HasNewFruit());
    }

    /// <summary>The achievements' dot: one is reached and its reward not yet collected.</summary>
    private static bool HasAchievementToCollect()
    {
        foreach (var row in AchievementManager.Index().Rows)
        {
            if (SaveManager.GetAchievement(row.ID) == 1)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The shop's dot: a knife is left to draw and a draw can be paid, with diamonds or with the ads watched.</summary>
    private static bool CanDrawKnife() =>
        GameManager.Instance?.uiManager?.knifeShop is { } shop
        && (DataManager.diamond >= DataManager.SHOP_DRAW_COST_DIAMOND || SaveManager.GetShopAdsDraw() >= DataManager.SHOP_DRAW_COST_AD)
        && shop.isAvailable;

    public void Enter()
    {
        UpdateUI();
        PlaySound(TitleSound);
        _animator?.SetBool(PanelAnimator.IsEnter, true);
    }

    public void Exit() => _animator?.SetBool(PanelAnimator.IsEnter, false);

    /// <summary>End action of flying gold: the gold icon jumps as each coin lands.</summary>
    public void PunchGold() => goldIconAnim?.Restart();

    public void PunchDiamond() => diamondIconAnim?.Restart();

    /// <summary><see cref="PunchGold"/> as the end action of a flight, made once.</summary>
    internal Action GoldLanded => _goldLanded ??= PunchGold;

    /// <summary><see cref="PunchDiamond"/> as the end action of a flight, made once.</summary>
    internal Action DiamondLanded => _diamondLanded ??= PunchDiamond;

    /// <summary>The start button: only in the main status, so a second tap cannot start a second level.</summary>
    public void OnStartGame()
    {
        var game = GameManager.Instance;
        if (game != null && game.status == GameManager.Status.Main)
        {
            game.OnGame();
        }
    }

    /// <summary>Buys the next level of upgrade <paramref name="type"/> when there is one and the gold suffices.</summary>
    public void OnUpgradeLevelBtn(int type)
    {
        int cost = DataManager.UpgradeLevel(type, false);
        if (cost == -1 || DataManager.gold < cost)
        {
            PlaySound(DisabledSound);
        }
        else
        {
            PlaySound(UpgradeSound);
            DataManager.ChangeGold(-cost);
            DataManager.UpgradeLevel(type, true);
        }
        UpdateUpgradeBtns();
    }

    /// <summary>Free gold: 500 a press, one press every five seconds; the coins fly from the gauge to the balance.</summary>
    public void OnOfflineBtn()
    {
        if (offlineCounter > 0)
        {
            return;
        }
        offlineCounter = OfflineCooldown;
        if (GameManager.Instance?.effectManager is { } effects && offlineFill != null && goldIconAnim != null)
        {
            effects.FlyGold(ScreenPoint(offlineFill.Transform), ScreenPoint(goldIconAnim.Transform), Rand.Range(5, 10), 3f,
                new Vector2(200, 200), 1f, GoldLanded);
        }
        // A silent payout felt broken when playing: the coins get the collect sound.
        PlaySound(UI_Game_SummaryPanel.CollectSound);
        Invoke(CollectGold, OfflineCollectDelay);
    }

    public void CollectGold() => DataManager.ChangeGold(OfflineGold);

    internal static void PlaySound(string name) => GameManager.Instance?.soundManager?.Play(name, SoundDelay);

    internal static Vector2 ScreenPoint(Transform t)
    {
        var p = t.Position;
        return new Vector2(p.X, p.Y);
    }
}
