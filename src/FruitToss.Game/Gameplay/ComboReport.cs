using System.Collections;
using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// The pause before a combo is reported, then the report. One of these is rescheduled at every
/// combo hit on the level manager's same routine, so a busy streak makes no new objects.
/// </summary>
internal sealed class ComboReport(LevelManager level) : IEnumerator
{
    private Vector2 _pos;
    private int _value;
    private int _step;

    public object? Current { get; private set; }

    /// <summary>Starts over for a streak of <paramref name="value"/> hits, the last at <paramref name="pos"/>.</summary>
    public ComboReport For(Vector2 pos, int value)
    {
        _pos = pos;
        _value = value;
        Reset();
        return this;
    }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                Current = Wait.Seconds(LevelManager.ComboReportDelay);
                return true;
            case 1:
                level.Combo(_pos, _value);
                return false;
            default:
                return false;
        }
    }

    public void Reset()
    {
        _step = 0;
        Current = null;
    }
}
