namespace FruitToss.Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks on one timeline: <see cref="Append"/> starts a step when everything
/// before it has ended, <see cref="Join"/> starts it together with the step appended last, and
/// <see cref="OnComplete"/> runs once the last step has ended. The tweens placed in it stop running
/// on their own and follow the sequence's clock (scaled game time, or real time when unscaled); their
/// own delays still count (set them before placing the tween: where a step starts and how long it
/// lasts are fixed as it is placed). Like a tween, the sequence ends with its owner's object or when
/// killed.
/// </summary>
public sealed class TweenSequence : ITweenItem
{
    private readonly List<Step> _steps = new();
    private Action? _onComplete;
    private float _lastStart;
    private int _firstPending;

    internal TweenSequence(GameObject owner)
    {
        Owner = owner;
    }

    public GameObject Owner { get; }

    public string? Id { get; set; }

    /// <summary>Seconds before the first step starts.</summary>
    public float Delay { get; private set; }

    public bool Unscaled { get; private set; }

    /// <summary>Seconds from the first step's start to the end of the last one.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds of the sequence's own time run so far, delay included.</summary>
    public float Elapsed { get; private set; }

    public bool IsDone { get; private set; }

    bool ITweenItem.IsDrivenElsewhere => false;

    /// <summary>Adds a tween that starts when every step before it has ended.</summary>
    public TweenSequence Append(Tween tween) => Place(tween, Duration);

    /// <summary>Adds a tween that starts together with the step appended last.</summary>
    public TweenSequence Join(Tween tween) => Place(tween, _lastStart);

    /// <summary>Adds a pause of <paramref name="seconds"/> after everything so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call made when everything before it has ended.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        _lastStart = Duration;
        _steps.Add(new Step(Duration, null, callback));
        return this;
    }

    public TweenSequence SetDelay(float delay)
    {
        Delay = Math.Max(0f, delay);
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (a notice shown during slow motion, say).</summary>
    public TweenSequence SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    public TweenSequence OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the sequence and its tweens where they are; no end callback.</summary>
    public void Kill()
    {
        IsDone = true;
        foreach (var step in _steps)
        {
            step.Tween?.Kill();
        }
    }

    /// <summary>Jumps to the end: every remaining step finishes in order, then the end callback runs.</summary>
    public void Complete()
    {
        if (!IsDone)
        {
            Run(float.PositiveInfinity);
        }
    }

    void ITweenItem.Advance(float scaledDelta, float unscaledDelta)
    {
        if (IsDone)
        {
            return;
        }
        if (Owner.IsGone)
        {
            Kill();
            return;
        }
        Run(Elapsed + (Unscaled ? unscaledDelta : scaledDelta));
    }

    private TweenSequence Place(Tween tween, float start)
    {
        if (tween.Sequence != null && tween.Sequence != this)
        {
            throw new InvalidOperationException("A tween can be placed in one sequence only.");
        }
        tween.Sequence = this;
        _lastStart = start;
        _steps.Add(new Step(start, tween, null));
        Duration = Math.Max(Duration, start + tween.TotalTime);
        return this;
    }

    /// <summary>Brings every step to the sequence time <paramref name="elapsed"/>.</summary>
    private void Run(float elapsed)
    {
        Elapsed = float.IsPositiveInfinity(elapsed) ? Delay + Duration : elapsed;
        float time = elapsed - Delay;
        // Steps are visited in the order they were added; a step that has not started is left alone,
        // so a later step's start value never shows early.
        for (int i = _firstPending; i < _steps.Count && !IsDone; i++)
        {
            var step = _steps[i];
            if (step.Done || time < step.Start)
            {
                continue;
            }
            if (step.Tween is { } tween)
            {
                if (float.IsPositiveInfinity(time))
                {
                    tween.Complete();
                }
                else
                {
                    tween.Advance(time - step.Start - tween.Elapsed);
                }
                step.Done = tween.IsDone;
            }
            else
            {
                step.Done = true;
                step.Callback?.Invoke();
            }
        }
        while (_firstPending < _steps.Count && _steps[_firstPending].Done)
        {
            _firstPending++;
        }
        if (!IsDone && time >= Duration && _firstPending == _steps.Count)
        {
            IsDone = true;
            _onComplete?.Invoke();
        }
    }

    private sealed class Step
    {
        public Step(float start, Tween? tween, Action? callback)
        {
            Start = start;
            Tween = tween;
            Callback = callback;
        }

        public float Start { get; }
        public Tween? Tween { get; }
        public Action? Callback { get; }
        public bool Done { get; set; }
    }
}
