using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

/// <summary>
/// The main screen, shown in the main status. Other parts call its refresh operations after they
/// change the player's state; widgets the scene has not given are skipped.
/// </summary>
public sealed class UI_Main : Component
{
    public const string TitleSound = "ui_main_title";

    /// <summary>Fruit value, knife reload, knife capacity: the upgrade types of <see cref="DataManager.UpgradeLevel"/>.</summary>
    public const int UpgradeCount = 3;

    public Text? goldTxt;
    public Text? diamondTxt;
    public Text? levelTxt;

    /// <summary>Index 0 fruit value, 1 knife reload, 2 knife capacity.</summary>
    public UpgradeButton?[] upgradeBtns = new UpgradeButton?[UpgradeCount];

    public GameObject? redPoint_ShopBtn;
    public GameObject? redPoint_AchievementBtn;
    public GameObject? redPoint_CollectionBtn;
    public Image? knifeImg;

    private PanelAnimator? _animator;

    public override void Awake() => _animator = GetComponent<PanelAnimator>();

    public void UpdateUI()
    {
        UpdateCurrency();
        Invoke(nameof(UpdateLevel), 1f);
        UpdateKnife();
        UpdateUpgradeBtns();
        UpdateRedPoints();
    }

    public void UpdateCurrency()
    {
        if (goldTxt != null)
        {
            goldTxt.Value = BigValueConverter.ToCashString(DataManager.gold);
        }
        if (diamondTxt != null)
        {
            diamondTxt.Value = BigValueConverter.ToCashString(DataManager.diamond);
        }
    }

    public void UpdateLevel()
    {
        levelTxt?.UpdateLocalText(TextKeys.MainLevel, " " + DataManager.level);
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
        // The shop's dot stays hidden until the scene has a knife shop to draw from.
        redPoint_ShopBtn?.SetActive(false);
        var config = ConfigManager.Instance;
        redPoint_AchievementBtn?.SetActive(config.achievementDic.Keys.Any(id => SaveManager.GetAchievement(id) == 1));
        redPoint_CollectionBtn?.SetActive(config.fruitDic.Keys.Any(id => SaveManager.GetCollection(id) == 1));
    }

    public void Enter()
    {
        UpdateUI();
        GameManager.Instance?.soundManager?.Play(TitleSound, 0.05f);
        _animator?.SetBool(PanelAnimator.IsEnter, true);
    }

    public void Exit() => _animator?.SetBool(PanelAnimator.IsEnter, false);

    /// <summary>The start button: only in the main status, so a second tap cannot start a second level.</summary>
    public void OnStartGame()
    {
        var game = GameManager.Instance;
        if (game != null && game.status == GameManager.Status.Main)
        {
            game.OnGame();
        }
    }
}
