using System.Collections;
using FruitToss.Engine;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// One step of the level's launch routine: takes the next entry of the schedule, waits until its
/// time, launches it and starts the next step. The level manager keeps two of these and their
/// routines and uses them in turn, since each step starts the next from inside its own run; so a
/// level's launches make no new routines.
/// </summary>
/// <remarks>
/// The wait is kept here rather than yielded as a <see cref="Wait"/> (one per duration, and every
/// entry's is another): the step looks every frame, at its place in the routines' order, and goes
/// on at the first frame whose game time has reached the step's start plus the wait, as a yielded
/// wait would.
/// </remarks>
internal sealed class LaunchStep(LevelManager level) : IEnumerator
{
    private LevelManager.Level _entry;
    private float _due;
    private bool _waiting;

    public object? Current => null;

    public LaunchStep Begin()
    {
        Reset();
        return this;
    }

    public bool MoveNext()
    {
        if (!_waiting)
        {
            if (!level.TakeNextLaunch(out _entry, out float wait))
            {
                return false;
            }
            _due = Time.Now + wait;
            _waiting = true;
            return true;
        }
        if (Time.Now < _due)
        {
            return true;
        }
        _waiting = false;
        level.Launch(_entry);
        return false;
    }

    public void Reset() => _waiting = false;
}
