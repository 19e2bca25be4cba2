using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Data;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// Runs one level at a time: builds its launch schedule and launches the fruits (this file and
/// LevelManager.Schedule), keeps the score and decides the outcome (Scoring, Outcome), and
/// teaches the first levels (Tutorial). Its per-frame update drives the level clock.
/// </summary>
public sealed partial class LevelManager : Component
{
    public const string TipTemplatePath = "Prefabs/Effects/Fx_Toturial_Tip";

    /// <summary>Launch points at the bottom-left and bottom-right of the arena; set in the scene.</summary>
    public Transform? pointLeft;

    public Transform? pointRight;

    /// <summary>Launch force (min, max) when an entry leaves it open.</summary>
    public Vector2 forceRange = new(900, 1100);

    /// <summary>Launch angle in degrees away from vertical (min, max) when an entry leaves it open.</summary>
    public Vector2 angleRange = new(15, 20);

    /// <summary>World x band (min, max) of the tutorial hints; set in the scene.</summary>
    public Vector2 toturialRange;

    // By the fruit's use: a pooled fruit launched again is a new fruit to tip.
    private readonly Dictionary<ObjectUse, GameObject> _toturialTipDic = new();
    private readonly List<ObjectUse> _toturialTobeRemovedList = new();

    /// <summary>Levels build no schedule and never fail.</summary>
    public bool isDebug;

    private float _time;
    private int _levelID;
    private readonly List<Level> _levelList = new();
    private int _levelIndex;
    private int _maxFruitAmount;

    private int _status;
    private int _combo;
    private int _totalKill;
    private int _totalCritical;
    private int _totalCombo;
    private bool _isBonusLevel;
    private bool _isBossLevel;
    private Routine? _launchRoutine;
    private readonly Routine?[] _launchRoutines = new Routine?[2];
    private readonly LaunchStep?[] _launchSteps = new LaunchStep?[2];
    private int _launchTurn;
    private Routine? _comboRoutine;
    private ComboReport? _comboReport;

    private readonly List<FruitController> _fruitScratch = new();

    public bool isLevelStart { get; private set; }

    /// <summary>The schedule is exhausted.</summary>
    public bool isFinished { get; private set; }

    /// <summary>Gold earned in this level.</summary>
    public long gold { get; private set; }

    /// <summary>Diamonds earned in this level.</summary>
    public long diamond { get; private set; }

    /// <summary>A fresh uniform value from <see cref="forceRange"/> at each read.</summary>
    public float Force => Rand.Range(forceRange.X, forceRange.Y);

    /// <summary>A fresh uniform value from <see cref="angleRange"/> at each read.</summary>
    public float Angle => Rand.Range(angleRange.X, angleRange.Y);

    internal int LevelID => _levelID;
    internal float LevelTime => _time;
    internal int Status => _status;
    internal int ComboCount => _combo;
    internal int TotalKill => _totalKill;
    internal int TotalCritical => _totalCritical;
    internal int TotalCombo => _totalCombo;
    internal int MaxFruitAmount => _maxFruitAmount;
    internal bool IsBonusLevel => _isBonusLevel;
    internal bool IsBossLevel => _isBossLevel;
    internal IReadOnlyList<Level> LevelList => _levelList;
    internal IReadOnlyDictionary<ObjectUse, GameObject> TutorialTips => _toturialTipDic;

    /// <summary>The last result handed to the HUD.</summary>
    public LevelSummary? LastSummary { get; private set; }

    private static Transform? FruitTsf => GameManager.Instance?.fruitTsf;

    public override void Update()
    {
        if (GameManager.Instance is not { status: GameManager.Status.Game })
        {
            return;
        }
        Toturial_Tap();
        Toturial_Slide();
        if (isLevelStart)
        {
            _time += Time.DeltaTime;
            if (isFinished && (FruitTsf?.ChildCount ?? 0) == 0)
            {
                Win();
            }
            if (Input.GetKeyDown(Key.R))
            {
                // Developer aid: one extra fruit, everything random, not counted in the total.
                LaunchFruit(0, 0, 0, 0);
            }
        }
        else
        {
            SetTapTip(false);
            SetSlideTip(false);
        }
    }

    /// <summary>Starts the level whose number is <see cref="DataManager.level"/>.</summary>
    public void StartLevel()
    {
        StopLaunchRoutine();
        _levelID = DataManager.level;
        DataManager.CheckFruitList();

        _isBonusLevel = _levelID % 5 == 0 && _levelID % 2 == 1;
        _isBossLevel = _levelID % 5 == 0 && _levelID % 2 == 0;
        if (_isBonusLevel)
        {
            Invoke(nameof(ShowBonusTip), 1f);
        }
        if (_isBossLevel)
        {
            Debug.Log("BOSS关");
        }

        _time = 0;
        _status = 0;
        _combo = 0;
        _levelIndex = 0;
        _maxFruitAmount = 0;
        diamond = 0;
        _totalKill = 0;
        _totalCritical = 0;
        _totalCombo = 0;
        isLevelStart = true;
        isFinished = false;
        gold = 0;
        LastSummary = null;

        KillFruits();
        _levelList.Clear();
        if (isDebug)
        {
            return;
        }

        bool hasSchedule = false;
        var config = ConfigManager.Instance;
        var scripted = config.GetLevelListByID(_levelID);
        if (scripted != null)
        {
            foreach (var row in scripted)
            {
                _levelList.Add(new Level(row.time, row.direction, row.angle, row.force, row.fruitID));
                if (row.fruitID >= 0)
                {
                    _maxFruitAmount++;
                }
            }
            hasSchedule = true;
        }
        else if (config.GetLevelCommonByID(_levelID) is { } common)
        {
            GenerateLevelList(common);
            hasSchedule = true;
        }
        if (hasSchedule)
        {
            StartLaunchStep();
        }
        UpdateGameUI();
    }

    /// <summary>A uniform whole number from range[0] to range[1], both included; 0 for a shorter array.</summary>
    public int GetRandomValue(int[] range) => range.Length < 2 ? 0 : Rand.Range(range[0], range[1] + 1);

    /// <summary>A uniform float from range[0] to range[1]; 0 for a shorter array.</summary>
    public float GetRandomValue(float[] range) => range.Length < 2 ? 0 : Rand.Range(range[0], range[1]);

    /// <summary>Every fruit in the arena bursts into its splash and disappears, without gold or kills.</summary>
    public void KillFruits()
    {
        CollectFruits(_fruitScratch);
        foreach (var fruit in _fruitScratch)
        {
            fruit.Kill();
        }
        _fruitScratch.Clear();
    }

    public void UpdateGameUI() => GameManager.Instance?.uiManager?.game?.UpdateProgressInfo(_totalKill, _maxFruitAmount);

    public void ShowBonusTip() => GameManager.Instance?.uiManager?.game?.OpenBonus();

    public void OpenBossTip() => GameManager.Instance?.uiManager?.game?.OpenBoss();

    public void SlowTimeScale() => Time.TimeScale = 0.3f;

    public void ResetTimeScale() => Time.TimeScale = 1f;

    /// <summary>The live fruits, parts and hazards under the fruit container (not those leaving this frame).</summary>
    internal static void CollectFruits(List<FruitController> into)
    {
        var container = FruitTsf;
        if (container == null)
        {
            return;
        }
        for (int i = 0; i < container.ChildCount; i++)
        {
            var obj = container.GetChild(i).GameObject;
            if (!obj.IsDestroyed && obj.GetComponent<FruitController>() is { } fruit)
            {
                into.Add(fruit);
            }
        }
    }

    private void StopLaunchRoutine()
    {
        StopCoroutine(_launchRoutine);
        _launchRoutine = null;
    }
}
