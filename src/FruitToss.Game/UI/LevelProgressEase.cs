using System.Collections;
using FruitToss.Engine;

namespace FruitToss.Game.UI;

/// <summary>
/// The HUD's progress bar easing to a new share over <see cref="UI_Game.ProgressTime"/> of game
/// time, from the next frame on. One of these is restarted at every kill on the HUD's same routine.
/// </summary>
internal sealed class LevelProgressEase(UI_Game hud) : IEnumerator
{
    private float _target;
    private float _elapsed;
    private bool _begun;

    public object? Current => null;

    public LevelProgressEase To(float target)
    {
        _target = target;
        Reset();
        return this;
    }

    public bool MoveNext()
    {
        if (!_begun)
        {
            _begun = true;
            return true;
        }
        _elapsed += Time.DeltaTime;
        var fill = hud.progressFill;
        if (_elapsed >= UI_Game.ProgressTime || fill == null)
        {
            if (fill != null)
            {
                fill.FillAmount = _target;
            }
            return false;
        }
        fill.FillAmount += (_target - fill.FillAmount) * (_elapsed / UI_Game.ProgressTime);
        return true;
    }

    public void Reset()
    {
        _elapsed = 0;
        _begun = false;
    }
}
