using System.Collections;
using FruitToss.Engine;

namespace FruitToss.Game.UI;

/// <summary>
/// The main screen's level points easing to a level over one second of game time: the looks at
/// once, then the current point grows and takes its tint while the others shrink back, from the
/// next frame on. One of these is restarted on the main screen's same routine at every visit.
/// </summary>
internal sealed class LevelPointsEase(UI_Main main) : IEnumerator
{
    private int _level;
    private int _current;
    private float _elapsed;
    private bool _begun;

    public object? Current => null;

    public LevelPointsEase For(int level)
    {
        _level = level;
        Reset();
        return this;
    }

    public bool MoveNext()
    {
        if (!_begun)
        {
            _begun = true;
            return main.ShowLevelPointLooks(_level, out _current);
        }
        _elapsed += Time.DeltaTime;
        if (_elapsed >= 1)
        {
            main.MovePoints(_current, 1);
            return false;
        }
        main.MovePoints(_current, _elapsed);
        return true;
    }

    public void Reset()
    {
        _elapsed = 0;
        _begun = false;
    }
}
