using System.Collections;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Progression;

namespace FruitToss.Game.UI;

/// <summary>
/// The fruit collection, shown over the main screen: every fruit on a carousel that snaps to one
/// cell at a time, the centred one large with its name and kill count below, fruits never killed
/// as black silhouettes named "???", new fruits with a red dot until they are centred. A bar at the
/// top shows the collected share. It also owns the notice that pops up during play at a first kill.
/// </summary>
public sealed class UI_CollectionManager : Component, IOverlayScreen, ICollectionUnlocks
{
    public const string OpenSound = "ui_open_collection";
    public const string CloseSound = "ui_btn_common";
    public const string UnlockedSound = "ui_unlocked_collection";
    public const string SwitchSound = "ui_collection_switch";

    /// <summary>Seconds the carousel takes to reach the fruit it opens on, and to reach a tapped cell.</summary>
    public const float RefreshScrollTime = 1f;

    public const float TapScrollTime = 0.5f;

    public Image? totalProgressFill;
    public Text? totalProgressTxt;

    /// <summary>The cell template, cloned once per fruit under <see cref="gridTsf"/>.</summary>
    public Template? grid;

    public Transform? gridTsf;
    public Text? nameTxt;
    public Text? killAmountTxt;

    /// <summary>The snapping carousel over the cells; disabled in the scene until the cells are loaded.</summary>
    public SnapCarousel? carousel;

    public UI_CollectionUnlockedBar? unlockedBar;

    private readonly List<UI_CollectionGrid> gridList = new();
    private readonly List<float> _cellXs = new();
    private int curGridIndex;
    private int curProgressValue;
    private int maxProgressValue;
    private Routine? _progressRoutine;
    private int _enableCarouselOnFrame = -1;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The cells in table order.</summary>
    public IReadOnlyList<UI_CollectionGrid> Cells => gridList;

    /// <summary>The index of the centred cell, as the screen last read it.</summary>
    public int CurrentIndex => curGridIndex;

    /// <summary>The cell in the middle of the carousel; null before the cells are made.</summary>
    public UI_CollectionGrid? CentredCell => curGridIndex >= 0 && curGridIndex < gridList.Count ? gridList[curGridIndex] : null;

    /// <summary>Whether fruit <paramref name="id"/> has a place in the collection (the hazard, −1, has none).</summary>
    public static bool IsCollectable(int id) => id >= 1;

    /// <summary>Whether some fruit of the collection is new: killed and not yet viewed here.</summary>
    public static bool HasNewFruit()
    {
        foreach (int id in AchievementManager.Index().FruitIds)
        {
            if (IsCollectable(id) && SaveManager.GetCollection(id) == 1)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The enabling refresh; the first opening finds no cells yet and leaves it to the carousel's enabling.</summary>
    public override void OnEnable()
    {
        if (gridList.Count > 0)
        {
            UpdateUI();
            UpdateProgressInfo();
        }
    }

    public override void Start() => Load();

    public override void Update()
    {
        if (_enableCarouselOnFrame >= 0 && Time.FrameCount >= _enableCarouselOnFrame)
        {
            _enableCarouselOnFrame = -1;
            EnableCarousel();
        }
        WatchCentredCell();
    }

    public void Open()
    {
        GameObject.SetActive(true);
        UI_Main.PlaySound(OpenSound);
    }

    public void Close()
    {
        GameObject.SetActive(false);
        UI_Main.PlaySound(CloseSound);
    }

    /// <summary>Builds one cell per fruit of the table (the hazard excepted), in table order.</summary>
    public void Load()
    {
        maxProgressValue = 0;
        if (gridTsf != null)
        {
            foreach (var child in gridTsf.Children.ToList())
            {
                Destroy(child.GameObject);
            }
        }
        gridList.Clear();
        if (grid == null || gridTsf == null)
        {
            return;
        }
        foreach (var fruit in ConfigManager.Instance.fruitDic.Values)
        {
            if (!IsCollectable(fruit.ID))
            {
                continue;
            }
            maxProgressValue++;
            var cell = grid.Instantiate<UI_CollectionGrid>(gridTsf);
            if (cell == null)
            {
                continue;
            }
            cell.Init(fruit);
            cell.updateAction = GridUpdateAction;
            cell.clickAction = GridClickAction;
            gridList.Add(cell);
        }
        if (gridList.Count > 0)
        {
            if (carousel != null)
            {
                carousel.StartItem = 0;
            }
            _enableCarouselOnFrame = Time.FrameCount + 1;
        }
    }

    /// <summary>Recounts the collected fruits, marks every cell and scrolls to the first new fruit, else the last collected, else the first.</summary>
    public void UpdateUI()
    {
        curProgressValue = ConfigManager.Instance.fruitDic.Keys.Count(id => IsCollectable(id) && SaveManager.GetCollection(id) > 0);
        var states = new int[gridList.Count];
        for (int i = 0; i < gridList.Count; i++)
        {
            var cell = gridList[i];
            states[i] = cell.fruit == null ? 0 : SaveManager.GetCollection(cell.fruit.ID);
            cell.Unlock(states[i] > 0);
        }
        if (gridList.Count > 0)
        {
            carousel?.ScrollTo(Math.Clamp(TargetIndex(states), 0, gridList.Count - 1), RefreshScrollTime);
        }
        UpdateFruitInfo();
    }

    /// <summary>
    /// Where the carousel opens, from the fruits' saved states in table order: the first new fruit,
    /// else the last collected one, else the first cell.
    /// </summary>
    public static int TargetIndex(IReadOnlyList<int> states)
    {
        int target = 0;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i] > 0)
            {
                target = i;
                if (states[i] == 1)
                {
                    break;
                }
            }
        }
        return target;
    }

    /// <summary>The notice of a first kill, during play; it restarts with the new fruit if one is showing.</summary>
    public void ShowUnlockedBar(int id)
    {
        unlockedBar?.Init(id);
        UI_Main.PlaySound(UnlockedSound);
    }

    private void EnableCarousel()
    {
        if (carousel != null)
        {
            carousel.Enabled = true;
            carousel.PointerDown -= PressGridToScroll;
            carousel.PointerDown += PressGridToScroll;
        }
        if (gridList.Count > 0)
        {
            UpdateUI();
            UpdateProgressInfo();
        }
    }

    private void WatchCentredCell()
    {
        if (carousel == null || gridList.Count == 0)
        {
            return;
        }
        int index = carousel.ClosestIndex;
        if (index != curGridIndex)
        {
            curGridIndex = index;
            UpdateFruitInfo();
        }
    }

    private void UpdateFruitInfo()
    {
        if (curGridIndex < 0 || curGridIndex >= gridList.Count)
        {
            return;
        }
        var cell = gridList[curGridIndex];
        var id = cell.fruit?.ID ?? 0;
        nameTxt?.UpdateLocalText(cell.isUnlocked ? TextKeys.FruitNamePrefix + id : TextKeys.UnknownFruit);
        nameTxt?.GetComponent<TweenAnimation>()?.Restart();
        killAmountTxt?.GameObject.SetActive(cell.isUnlocked);
        if (cell.isUnlocked)
        {
            cell.OnClick();
            killAmountTxt?.UpdateLocalText(TextKeys.CollectionKills, " " + SaveManager.GetCollectionKilledAmount(id));
            killAmountTxt?.GetComponent<TweenAnimation>()?.Restart();
        }
        UI_Main.PlaySound(SwitchSound);
    }

    /// <summary>Centring or tapping a new fruit marks it viewed; its own red dot stays until the next opening.</summary>
    private void GridClickAction(UI_CollectionGrid cell)
    {
        if (cell.fruit is not { } fruit || SaveManager.GetCollection(fruit.ID) != 1)
        {
            return;
        }
        SaveManager.SetCollection(fruit.ID, 2);
        GameManager.Instance?.uiManager?.main?.UpdateRedPoints();
    }

    /// <summary>The look of a cell by its distance from the middle of the screen, measured in canvas units.</summary>
    private void GridUpdateAction(UI_CollectionGrid cell)
    {
        float dx = (cell.Transform.Position.X - Transform.Position.X) / CanvasScale();
        var (scale, shadowOffset, shadowColor) = CarouselLook.At(dx);
        cell.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (cell.shadow != null)
        {
            cell.shadow.EffectDistance = shadowOffset;
            cell.shadow.EffectColor = shadowColor;
        }
    }

    /// <summary>
    /// A press on the carousel scrolls to the cell nearest the pointer; a tie goes to the earlier cell.
    /// The pointer and the cells' world positions are both view pixels, so the search needs no scale.
    /// </summary>
    private void PressGridToScroll()
    {
        if (gridList.Count == 0 || !Input.PointerDown)
        {
            return;
        }
        _cellXs.Clear();
        foreach (var cell in gridList)
        {
            _cellXs.Add(cell.Transform.Position.X);
        }
        carousel?.ScrollTo(CarouselLook.Nearest(_cellXs, Input.PointerPosition.X), TapScrollTime);
    }

    private void UpdateProgressInfo()
    {
        StopCoroutine(_progressRoutine);
        _progressRoutine = StartCoroutine(IUpdateProgressInfo());
    }

    private IEnumerator IUpdateProgressInfo() =>
        ProgressBar.IFill(totalProgressFill, totalProgressTxt, maxProgressValue == 0 ? 0 : curProgressValue / (float)maxProgressValue);

    /// <summary>View pixels per canvas unit: world positions of the interface are view pixels.</summary>
    private float CanvasScale()
    {
        float scale = Transform.LossyScale.X;
        return scale > 0 ? scale : 1f;
    }
}
