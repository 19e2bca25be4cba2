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

    /// <summary>
    /// On the "lose the reward?" card, the button the keys or the pad have picked: null until one is
    /// used there (the card then shows no pick), false for "Keep watching" (where the keys start), true for "Close".
    /// </summary>
    public bool? KeyPicksClose { get; private set; }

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
                KeyPicksClose = null;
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

    /// <summary>An arrow, the d-pad or the stick on the card: the first shows the pick on "Keep watching", the next ones move it.</summary>
    public void MovePick(bool towardsClose)
    {
        if (State == Phase.Confirming)
        {
            KeyPicksClose = KeyPicksClose == null ? false : towardsClose;
        }
    }

    /// <summary>Enter, Space or the pad's A on the card: presses the picked button (first showing the pick if none shows).</summary>
    public void PressPick()
    {
        if (State != Phase.Confirming)
        {
            return;
        }
        switch (KeyPicksClose)
        {
            case null:
                KeyPicksClose = false;
                break;
            case true:
                ConfirmClose();
                break;
            default:
                CancelClose();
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
