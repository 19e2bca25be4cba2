using System.Collections;
using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Game.Feedback;

/// <summary>
/// The steps of a flight of reward icons, as a routine body: on each step one more icon leaves,
/// then it waits a frame (more than <see cref="EffectManager.ReleaseEveryFrameAbove"/> icons) or a
/// frame's duration, measured when the flight began. Kept by the effect manager and used again
/// once a flight has released its last icon, so a flight makes nothing new.
/// </summary>
internal sealed class IconRelease : IEnumerator
{
    private readonly EffectManager _manager;
    private readonly Stack<IconRelease> _spare;
    private Template _icon = null!;
    private Vector2 _startPos;
    private Vector2 _endPos;
    private int _amount;
    private float _time;
    private Vector2 _startPosOffset;
    private float _startSize;
    private Action? _endAction;
    private int _released;
    private float _spacing;
    private object? _current;
    private bool _ended;

    public IconRelease(EffectManager manager, Stack<IconRelease> spare)
    {
        _manager = manager;
        _spare = spare;
    }

    public object? Current => _current;

    public IconRelease Set(Template icon, Vector2 startPos, Vector2 endPos, int amount, float time, Vector2 startPosOffset, float startSize, Action? endAction)
    {
        _icon = icon;
        _startPos = startPos;
        _endPos = endPos;
        _amount = amount;
        _time = time;
        _startPosOffset = startPosOffset;
        _startSize = startSize;
        _endAction = endAction;
        _released = -1;
        _current = null;
        _ended = false;
        return this;
    }

    public bool MoveNext()
    {
        if (_ended)
        {
            return false;
        }
        if (_released < 0)
        {
            // Taken at the first step, as the flight begins.
            _spacing = Time.DeltaTime;
            _released = 0;
        }
        if (_released >= _amount)
        {
            _current = null;
            _endAction = null;
            _ended = true;
            _spare.Push(this);
            return false;
        }
        _manager.ReleaseIcon(_icon, _startPos, _endPos, _time, _startPosOffset, _startSize, _endAction);
        _released++;
        _current = _amount > EffectManager.ReleaseEveryFrameAbove ? null : Wait.Seconds(_spacing);
        return true;
    }

    public void Reset() => throw new NotSupportedException("A flight runs once.");
}
