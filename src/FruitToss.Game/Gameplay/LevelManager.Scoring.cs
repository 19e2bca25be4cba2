using System.Collections;
using System.Globalization;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Feedback;
using FruitToss.Game.UI;

namespace FruitToss.Game.Gameplay;

public sealed partial class LevelManager
{
    /// <summary>Hits closer together than this make one combo report.</summary>
    public const float ComboReportDelay = 0.05f;

    /// <summary>A counted knife contact at <paramref name="pos"/>: the streak grows, and from 2 on a report is (re)scheduled.</summary>
    public void Hit(Vector2 pos)
    {
        _combo++;
        if (_combo >= 2)
        {
            _comboReport ??= new ComboReport(this);
            _comboRoutine = RestartCoroutine(_comboRoutine, _comboReport.For(pos, _combo));
        }
    }

    /// <summary>The combo report: best combo, a diamond on every tenth, the combo mark and a tick of vibration.</summary>
    public void Combo(Vector2 pos, int value)
    {
        _totalCombo = Math.Max(_totalCombo, value);
        if (value % 10 == 0)
        {
            AddDiamond(1, pos);
        }
        if (SaveManager.GetBestCombo() < value)
        {
            SaveManager.SetBestCombo(value);
        }
        GameManager.Instance?.Effects?.Combo(value, ClampIntoSafeFrame(pos));
        Vibration.Vibrate(1);
    }

    /// <summary>A critical hit: its mark, a diamond and a buzz.</summary>
    public void Critical(Vector2 pos, int value)
    {
        GameManager.Instance?.Effects?.Critical(pos);
        _totalCritical += value;
        SaveManager.SetTotalCriticals(SaveManager.GetTotalCriticals() + 1);
        AddDiamond(1, pos);
        Vibration.Vibrate(10);
    }

    /// <summary>The log line of a fruit's gold: its price, the upgrade's factor and their product; a few prices and one factor make all of a level's lines.</summary>
    private readonly KnownTexts<(int Price, float Factor)> _goldLines = new(static k => GoldLine(k.Price, k.Factor), 256);

    private static string GoldLine(int price, float factor)
    {
        float product = factor * price;
        return string.Create(CultureInfo.InvariantCulture, $"{price} {factor} {product}");
    }

    /// <summary>
    /// The most gold one kill pays: every digit of it is shown (the display abbreviates from a
    /// million on), about 500 times the best kill of the shipped tables, and a level of such kills,
    /// tripled by the video, stays far inside the 64 bits of the balances and their saved form.
    /// A larger price or multiplier is taken as meant to be very large and pays this.
    /// </summary>
    public const int MaxKillGold = 999_999;

    /// <summary>Whether a kill has been held to <see cref="MaxKillGold"/> yet: the log says so once.</summary>
    private bool _killGoldBounded;

    /// <summary>A fruit's gold, scaled by the fruit value upgrade and held to <see cref="MaxKillGold"/>; a critical kill only shows a multiplier.</summary>
    public void AddGold(int value, Vector2 pos, bool isCritical)
    {
        var row = ConfigManager.Instance.GetFruitValueByLevel(DataManager.fruitValueLevel);
        float factor = row?.value ?? 1f;
        if (row != null)
        {
            Debug.Log(_goldLines[(value, row.value)]);
        }
        float product = row != null ? MathF.Round(factor * value, MidpointRounding.ToEven) : value;
        if (product > MaxKillGold)
        {
            if (!_killGoldBounded)
            {
                _killGoldBounded = true;
                Debug.LogWarning(string.Create(CultureInfo.InvariantCulture,
                    $"A kill would pay more than {MaxKillGold} gold (the price {value} of Fruit.csv times {factor} of FruitValue.csv); it pays {MaxKillGold}. (Said once.)"));
            }
            product = MaxKillGold;
        }
        value = (int)product;
        gold += value;
        GameManager.Instance?.uiManager?.game?.AddGold(value, pos, isCritical ? 2 : 1);
    }

    public void AddDiamond(int value, Vector2 pos)
    {
        diamond += value;
        GameManager.Instance?.uiManager?.game?.AddDiamond(value, pos, 1);
    }

    /// <summary>A whole fruit family of fruit <paramref name="id"/> is gone: the kill counts, and the fruit may join the collection.</summary>
    public void AddKill(int id)
    {
        _totalKill++;
        UpdateGameUI();
        SaveManager.SetTotalKills(SaveManager.GetTotalKills() + 1);
        SaveManager.SetCollectionKilledAmount(id, SaveManager.GetCollectionKilledAmount(id) + 1);
        if (SaveManager.GetCollection(id) == 0)
        {
            Debug.Log("解锁了水果:" + id);
            (GameManager.Instance?.uiManager?.collection as ICollectionUnlocks)?.ShowUnlockedBar(id);
            SaveManager.SetCollection(id, 1);
        }
    }

    /// <summary>A knife left without hitting anything: the streak ends.</summary>
    public void Miss()
    {
        _combo = 0;
        GameManager.Instance?.soundManager?.Play("game_miss", 0.05f);
    }

    /// <summary>A fruit fell below the arena at world x <paramref name="x"/>; it fails the level unless this is a bonus level.</summary>
    public void Drop(float x)
    {
        if (_isBonusLevel)
        {
            return;
        }
        Fail();
        GameManager.Instance?.Effects?.DeadTips(x);
    }

    /// <summary>Keeps the combo mark inside the screen: one unit in from the sides and the top, above the middle line.</summary>
    private static Vector2 ClampIntoSafeFrame(Vector2 pos)
    {
        var game = GameManager.Instance;
        if (game == null)
        {
            return pos;
        }
        var bottomLeft = game.GetWorldPointByScreen(Vector2.Zero);
        var topRight = game.GetWorldPointByScreen(new Vector2(Screen.Width, Screen.Height));
        float x = Math.Min(Math.Max(pos.X, bottomLeft.X + 1), topRight.X - 1);
        float y = Math.Min(Math.Max(pos.Y, 0), topRight.Y - 1);
        return new Vector2(x, y);
    }
}
