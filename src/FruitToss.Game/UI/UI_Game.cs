using System.Globalization;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

/// <summary>
/// The HUD of a running level: the knives ready to throw and the reload gauge, the progress bar,
/// the gold and diamonds earned in this level (with pop-ups and flying icons), the bonus and boss
/// notices, the tutorial tips, and the summary panel that ends the level.
/// </summary>
public sealed class UI_Game : Component
{
    public const string BonusSound = "ui_game_bonus";
    public const string BossSound = "ui_game_boss";
    public const string GoldArrivedSound = "game_acquired_gold";
    public const string DiamondArrivedSound = "game_acquired_diamond";

    /// <summary>Seconds the progress bar takes to reach a new value.</summary>
    public const float ProgressTime = 0.3f;

    // Flying icons of a gain: two per unit of the multiplier.
    public const float FlyTime = 2f;
    public const float FlyStartSize = 0.6f;
    public static readonly Vector2 FlyStartOffset = new(150, 150);

    /// <summary>Canvas units the diamond pop-up sits above the gold one.</summary>
    public const float DiamondPopRise = 50f;

    public static readonly Color GoldPopColor = Color.Yellow;
    public static readonly Color DiamondPopColor = Color.Cyan;

    public Image?[] knifeStorageImgs = [];
    public Image? reloadingKnifeFill;
    public Text? remainingKnifeTxt;
    public Image? progressFill;
    public Text? remainingTxt;
    public TweenAnimation? goldImgAnim;
    public TweenAnimation? diamondImgAnim;
    public Text? goldTxt;
    public Text? diamondTxt;
    public GameObject? bonus;
    public GameObject? boss;
    public GameObject? tapTip;
    public GameObject? slideTip;
    public UI_Game_SummaryPanel? summaryPanel;

    /// <summary>The reload gauge as a whole (its track and fill); without it the fill's own object is shown and hidden.</summary>
    public GameObject? reloadGauge;

    /// <summary>Empty places behind the storage icons, shown up to the store's size, so the player sees the capacity.</summary>
    public GameObject?[] knifeSlots = [];

    private PanelAnimator? _animator;
    private Routine? _progressRoutine;
    private LevelProgressEase? _progressEase;
    private Action? _onGoldArrived;
    private Action? _onDiamondArrived;

    // Every icon of a gain lands on the same total; pop-ups and the fruits left repeat the same few numbers.
    private readonly KnownTexts<long> _goldText = new(BigValueConverter.ToCashString, 1);
    private readonly KnownTexts<long> _diamondText = new(BigValueConverter.ToCashString, 1);
    // "x12" for 12 knives: the HUD asks every frame, and the count goes up and down.
    private readonly KnownTexts<int> _knifeCountTexts = new(static count => "x" + count.ToString(CultureInfo.InvariantCulture), 256);
    private readonly KnownTexts<(string Caption, int Left)> _remainingTexts = new(static k => k.Caption + " " + k.Left, 256);
    private readonly KnownTexts<(int Value, int Multi)> _popTexts = new(static k => k.Value + (k.Multi >= 2 ? "x" + k.Multi : ""), 256);

    public KnifeManager? knifeManager => GameManager.Instance?.knifeManager;

    private static LevelManager? Level => GameManager.Instance?.levelManager;

    public override void Awake() => _animator = GetComponent<PanelAnimator>();

    public override void Start() => summaryPanel?.GameObject.SetActive(false);

    public override void Update() => UpdateKnifeStorage();

    public void Enter()
    {
        UpdateGoldTxt();
        UpdateDiamondTxt();
        _animator?.SetBool(PanelAnimator.IsEnter, true);
    }

    public void Exit() => _animator?.SetBool(PanelAnimator.IsEnter, false);

    public void UpdateGoldTxt()
    {
        if (goldTxt != null)
        {
            goldTxt.Value = _goldText[Level?.gold ?? 0];
        }
    }

    public void UpdateDiamondTxt()
    {
        if (diamondTxt != null)
        {
            diamondTxt.Value = _diamondText[Level?.diamond ?? 0];
        }
    }

    /// <summary>Every frame: one icon per ready knife, the gauge while the icons are not all lit, the count beyond them.</summary>
    public void UpdateKnifeStorage()
    {
        if (knifeManager is not { } knives)
        {
            return;
        }
        int k = knives.curAmount;
        int n = knifeStorageImgs.Length;
        for (int i = 0; i < n; i++)
        {
            knifeStorageImgs[i]?.GameObject.SetActive(i < k);
        }
        for (int i = 0; i < knifeSlots.Length; i++)
        {
            knifeSlots[i]?.SetActive(i < knives.maxAmount);
        }
        var gauge = reloadGauge ?? reloadingKnifeFill?.GameObject;
        gauge?.SetActive(k < n);
        if (reloadingKnifeFill != null && k < n)
        {
            reloadingKnifeFill.FillAmount = knives.reloadTime > 0 ? 1 - knives.reloadTimeCounter / knives.reloadTime : 1;
        }
        if (remainingKnifeTxt == null)
        {
            return;
        }
        remainingKnifeTxt.GameObject.SetActive(k > n);
        if (k > n)
        {
            string count = _knifeCountTexts[k];
            if (count != remainingKnifeTxt.Value)
            {
                remainingKnifeTxt.GetComponent<TweenAnimation>()?.Restart();
            }
            remainingKnifeTxt.Value = count;
        }
    }

    public void UpdateProgressInfo(int cur, int max)
    {
        // A level without fruits (a developer's empty level) counts as complete.
        float target = max > 0 ? (float)cur / max : 1f;
        if (IsActiveAndEnabled)
        {
            _progressEase ??= new LevelProgressEase(this);
            _progressRoutine = RestartCoroutine(_progressRoutine, _progressEase.To(target));
        }
        else
        {
            StopCoroutine(_progressRoutine);
            _progressRoutine = null;
        }
        if (remainingTxt == null)
        {
            return;
        }
        if (max - cur > 0)
        {
            remainingTxt.Value = _remainingTexts[(LocalizationManager.Instance.GetValue(TextKeys.GameRemaining), max - cur)];
        }
        else
        {
            remainingTxt.UpdateLocalText(TextKeys.GameComplete);
        }
    }

    public void AddGold(int value, Vector2 worldPos, int multi)
    {
        var screen = WorldToScreen(worldPos);
        var effects = GameManager.Instance?.effectManager;
        effects?.CreatePopNumberTxt(_popTexts[(value, multi)], screen, GoldPopColor);
        if (effects != null && goldImgAnim != null)
        {
            effects.FlyGold(screen, UI_Main.ScreenPoint(goldImgAnim.Transform), 2 * multi, FlyTime, FlyStartOffset, FlyStartSize, _onGoldArrived ??= OnGoldArrived);
        }
    }

    public void AddDiamond(int value, Vector2 worldPos, int multi)
    {
        var screen = WorldToScreen(worldPos);
        var effects = GameManager.Instance?.effectManager;
        effects?.CreatePopNumberTxt(_popTexts[(value, multi)], screen + new Vector2(0, DiamondPopRise * CanvasScale()), DiamondPopColor);
        if (effects != null && diamondImgAnim != null)
        {
            effects.FlyDiamond(screen, UI_Main.ScreenPoint(diamondImgAnim.Transform), 2 * multi, FlyTime, FlyStartOffset, FlyStartSize, _onDiamondArrived ??= OnDiamondArrived);
        }
    }

    public void OpenBonus()
    {
        UI_Main.PlaySound(BonusSound);
        bonus?.SetActive(true);
    }

    public void OpenBoss()
    {
        UI_Main.PlaySound(BossSound);
        boss?.SetActive(true);
    }

    public void SetTapTip(bool active) => tapTip?.SetActive(active);

    public void SetSlideTip(bool active) => slideTip?.SetActive(active);

    public void OpenSummeryPanel(LevelManager.LevelSummary summary)
    {
        bonus?.SetActive(false);
        boss?.SetActive(false);
        summaryPanel?.Open(summary.level, summary.isWin, summary.gold, summary.diamond, summary.kill, summary.critical, summary.combo);
    }

    private void OnGoldArrived()
    {
        goldImgAnim?.Restart();
        UpdateGoldTxt();
        UI_Main.PlaySound(GoldArrivedSound);
    }

    private void OnDiamondArrived()
    {
        diamondImgAnim?.Restart();
        UpdateDiamondTxt();
        UI_Main.PlaySound(DiamondArrivedSound);
    }

    private Vector2 WorldToScreen(Vector2 world)
    {
        if (Runtime.MainCamera is not { } camera)
        {
            return world;
        }
        var p = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    private float CanvasScale() => Transform.LossyScale.Y is > 0 and var s ? s : 1f;
}
