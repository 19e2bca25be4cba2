using FruitToss.Engine.Platform;

namespace FruitToss.Engine;

/// <summary>
/// Who holds the game still. While anyone holds it, game time stands still whatever the time scale
/// (frames, physics, routines and delayed calls on game time all wait) and the sounds hold; unscaled
/// time runs on. Each holder (a paused level, a video ad over the window) takes its hold and gives it
/// back; taking twice counts once, so play goes on only when the last holder has let go, and a time
/// scale set meanwhile (a slow-motion end, say) applies from then on.
/// </summary>
public sealed class PauseHolds
{
    private readonly List<object> _holders = new();

    public bool IsHeld => _holders.Count > 0;

    public void Take(object holder)
    {
        if (_holders.Contains(holder))
        {
            return;
        }
        _holders.Add(holder);
        if (_holders.Count == 1)
        {
            Services.Audio.SetPaused(true);
        }
    }

    public void Give(object holder)
    {
        if (_holders.Remove(holder) && _holders.Count == 0)
        {
            Services.Audio.SetPaused(false);
        }
    }
}
