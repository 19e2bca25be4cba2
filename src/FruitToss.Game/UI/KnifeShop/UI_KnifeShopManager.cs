using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Progression;

namespace FruitToss.Game.UI;

/// <summary>
/// The knife shop, an overlay over the main screen: the equipped knife large with its name, the
/// share of knives owned, a scrolling grid with a cell per knife, and the draws (100 diamonds, or
/// five watched ads) that unlock a random locked knife and show it on a result panel. Tapping an
/// owned knife's cell equips it; tapping the equipped knife's cell closes the shop.
/// </summary>
public sealed partial class UI_KnifeShopManager : Component, IOverlayScreen
{
    public const string OpenSound = "ui_open_shop";
    public const string CloseSound = "ui_btn_common";
    public const string SelectSound = "ui_btn_shop_grid";
    public const string DisabledSound = "ui_btn_disabled";

    /// <summary>The first refresh after loading waits this long, so the cells exist and have been laid out.</summary>
    public const float LoadRefreshDelay = 0.1f;

    public Image? totalProgressFill;
    public Text? totalProgressTxt;
    public Image? knifeImg;
    public Text? knifeNameTxt;

    /// <summary>The cell template, built once per knife.</summary>
    public Template? grid;

    /// <summary>Parent of the cells: the content of the scroll view.</summary>
    public Transform? gridTsf;

    public ScrollRect? scrollRect;

    public Text? draw_diamondTxt;
    public Text? draw_adsTxt;
    public Button? draw_diamondBtn;
    public Button? draw_adBtn;
    public Text? drawTipTxt;

    /// <summary>Shown in place of the draw buttons and the tip once every knife is owned.</summary>
    public Text? allOwnedTxt;
    public GameObject? redPoint_diamondBtn;
    public GameObject? redPoint_adBtn;
    public Image? drawKnifeImg;

    /// <summary>The drawn knife's name on the result panel.</summary>
    public Text? drawKnifeNameTxt;

    public GameObject? drawPanel;

    /// <summary>The rare badge's caption; its colour is also the colour of a rare knife's name.</summary>
    public Text? rareTxt;

    /// <summary>The badge that carries <see cref="rareTxt"/>, shown and hidden with it (the caption itself when absent).</summary>
    public GameObject? rareBadge;

    public int curProgressValue;
    public int maxProgressValue;
    public int drawKnifeID;

    private Routine? _progressRoutine;
    private TweenAnimation? _knifeImgAnim;
    private TweenAnimation? _knifeNameAnim;
    private Routine? _gridAnimationRoutine;
    private readonly List<UI_KnifeShopGrid> _gridList = new();
    private bool _isRewardAdLoaded;

    /// <summary>Reused by every draw for the list of locked knives.</summary>
    private readonly List<Knife> _locked = new();

    private Action<int, bool>? _select;

    /// <summary>Some knife of the table is still locked. Reads only the saved unlocks, so it holds before the shop has ever opened.</summary>
    public bool isAvailable => KnifeDraw.AnyLocked();

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The back key leaves the shop open while a draw result shows.</summary>
    public bool HoldsOnBack => drawPanel is { ActiveSelf: true };

    /// <summary>The cells in table order.</summary>
    public IReadOnlyList<UI_KnifeShopGrid> gridList => _gridList;

    public override void Awake()
    {
        _knifeImgAnim = knifeImg?.GetComponent<TweenAnimation>();
        _knifeNameAnim = knifeNameTxt?.GetComponent<TweenAnimation>();
        _select = Select;
    }

    public override void OnEnable() => EnableRefresh();

    public override void Start() => Load();

    /// <summary>The ad watch: an ad that has just become ready refreshes the buttons.</summary>
    public override void Update()
    {
        if (!_isRewardAdLoaded && IsLevelAdLoaded())
        {
            _isRewardAdLoaded = true;
            UpdateDrawBtns();
        }
        else
        {
            _isRewardAdLoaded = false;
        }
    }

    public void Open()
    {
        GameObject.SetActive(true);
        PlaySound(OpenSound);
    }

    public void Close()
    {
        GameObject.SetActive(false);
        PlaySound(CloseSound);
    }

    public void UpdateUI()
    {
        curProgressValue = 0;
        foreach (var cell in _gridList)
        {
            if (cell.knife == null)
            {
                continue;
            }
            bool unlocked = SaveManager.IsKnifeUnlocked(cell.knife.ID);
            if (unlocked)
            {
                curProgressValue++;
            }
            cell.Unlock(unlocked);
            if (cell.knife.ID == DataManager.equippedKnifeID)
            {
                FocusGrid(cell);
            }
        }
        UpdateKnifeInfo();
        UpdateDrawBtns();
    }

    /// <summary>Unlocks a knife in the saved progress; nothing in the game calls it (a tool for the console).</summary>
    public void UnlockKnife(int id) => SaveManager.UnlockKnife(id);

    /// <summary>Builds a cell per knife in table order, marks the equipped one, and refreshes a moment later.</summary>
    private void Load()
    {
        maxProgressValue = 0;
        if (gridTsf != null)
        {
            for (int i = gridTsf.ChildCount - 1; i >= 0; i--)
            {
                Destroy(gridTsf.GetChild(i).GameObject);
            }
        }
        _gridList.Clear();
        if (grid != null && gridTsf != null)
        {
            foreach (var knife in ConfigManager.Instance.knifeDic.Values)
            {
                maxProgressValue++;
                var cell = grid.Instantiate<UI_KnifeShopGrid>(gridTsf);
                if (cell == null)
                {
                    continue;
                }
                cell.Init(knife);
                cell.clickAction = _select;
                // Hidden until the refresh a moment later pops it in with its locked or owned look.
                cell.Transform.LocalScale = System.Numerics.Vector3.Zero;
                _gridList.Add(cell);
            }
        }
        Select(DataManager.equippedKnifeID, false);
        Invoke(RefreshAfterLoad, LoadRefreshDelay);
    }

    /// <summary>A shop closed within that moment starts no routine now; its next opening refreshes it.</summary>
    private void RefreshAfterLoad()
    {
        if (GameObject.ActiveInHierarchy)
        {
            EnableRefresh();
        }
    }

    /// <summary>Runs at each opening, and once after loading; before loading there are no cells and it does nothing more.</summary>
    public void EnableRefresh()
    {
        Debug.Log(_gridList.Count);
        if (_gridList.Count > 0)
        {
            UpdateUI();
            PlayGridAnimation();
            UpdateProgressInfo();
        }
    }

    private void UpdateKnifeInfo()
    {
        var knife = ConfigManager.Instance.GetKnifeByID(DataManager.equippedKnifeID);
        if (knife != null)
        {
            if (knifeNameTxt != null)
            {
                knifeNameTxt.UpdateLocalText(TextKeys.KnifeNamePrefix + knife.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
                knifeNameTxt.Color = knife.isRare && rareTxt != null ? rareTxt.Color : Color.White;
            }
            if (knifeImg != null)
            {
                var icon = ConfigManager.Instance.GetKnifeIconByID(knife.ID);
                knifeImg.Sprite = icon;
                knifeImg.Enabled = icon != null;
                knifeImg.Transform.LocalRotation = UI_KnifeShopGrid.IconRotation(knife);
                knifeImg.SetNativeSize();
            }
        }
        GameManager.Instance?.uiManager?.main?.UpdateKnife();
    }

    /// <summary>A cell tap (with <paramref name="isClose"/>): an owned knife is equipped, the equipped one closes the shop.</summary>
    private void Select(int id, bool isClose)
    {
        if (!SaveManager.IsKnifeUnlocked(id))
        {
            PlaySound(DisabledSound);
            return;
        }
        foreach (var cell in _gridList)
        {
            cell.Select(cell.knife?.ID == id);
        }
        if (id != DataManager.equippedKnifeID)
        {
            PlaySound(SelectSound);
            DataManager.SetEquippedID(id);
            UpdateKnifeInfo();
            _knifeImgAnim?.Restart();
            _knifeNameAnim?.Restart();
        }
        else if (isClose)
        {
            Close();
        }
    }

    private static void PlaySound(string name) => UI_Main.PlaySound(name);
}
