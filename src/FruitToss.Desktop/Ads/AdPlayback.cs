namespace FruitToss.Desktop.Ads;

/// <summary>
/// One showing of a house video: the clip runs for its length, then waits for the close button.
/// Closing a rewarded clip early first asks whether to lose the reward (the clip holds while it
/// asks); a full-screen clip has no reward to lose and closes at once as a skip.
/// </summary>
public sealed class AdPlayback
{
    public enum Phase
    {
        Playing,
        Confirming,
        Finished,
        Closed,
    }

    /// <summary>Frame times summed in floats fall a hair short of the length; this close counts as the end.</summary>
    private const float EndTolerance = 1e-4f;

    private readonly HouseVideoAd _ad;

    internal AdPlayback(HouseVideoAd ad, float duration)
    {
        _ad = ad;
        Duration = Math.Max(0.01f, duration);
    }

    public float Duration { get; }
    public float Elapsed { get; private set; }
    public Phase State { get; private set; } = Phase.Playing;
    public bool Rewarded => _ad.Rewarded;

    /// <summary>Whole seconds left, counted up (15 at the start of a 15 s clip, 1 in its last second).</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0, Duration - Elapsed) - EndTolerance);

    internal void Start() => _ad.Shown();

    public void Tick(float seconds)
    {
        if (State != Phase.Playing)
        {
            return;
        }
        Elapsed = MathF.Min(Duration, Elapsed + seconds);
        if (Elapsed >= Duration - EndTolerance)
        {
            Elapsed = Duration;
            State = Phase.Finished;
            _ad.Completed();
        }
    }

    /// <summary>The close button (or the back key).</summary>
    public void PressClose()
    {
        switch (State)
        {
            case Phase.Playing when Rewarded:
                State = Phase.Confirming;
                break;
            case Phase.Playing:
                _ad.Skipped();
                Close();
                break;
            case Phase.Confirming:
                CancelClose();
                break;
            case Phase.Finished:
                Close();
                break;
        }
    }

    /// <summary>"Close and lose the reward": yes.</summary>
    public void ConfirmClose()
    {
        if (State == Phase.Confirming)
        {
            Close();
        }
    }

    /// <summary>"Keep watching".</summary>
    public void CancelClose()
    {
        if (State == Phase.Confirming)
        {
            State = Phase.Playing;
        }
    }

    private void Close()
    {
        State = Phase.Closed;
        _ad.Closed();
    }
}
