namespace FruitToss.Engine.Tweening;

/// <summary>
/// One running animation: every frame it hands its eased progress (0 to 1) to its apply step.
/// It ends with its owner's object, or when killed. A tween placed in a <see cref="TweenSequence"/>
/// is driven by the sequence's clock instead of its own.
/// </summary>
public sealed class Tween : ITweenItem
{
    private Action<float> _apply;
    private Action? _onComplete;

    internal Tween(GameObject owner, float duration, Action<float> apply)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
        _apply = apply;
    }

    public GameObject Owner { get; }
    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool Unscaled { get; private set; }
    public string? Id { get; set; }
    public float Elapsed { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>The scene animation that started this tween; told when it completes.</summary>
    internal TweenAnimation? Animation { get; set; }

    /// <summary>
    /// Counts the runs of this tween object: a restarted tween (<see cref="TweenRunner.Rerun"/>) is
    /// a new run, and whatever the runner kept of an earlier run no longer counts.
    /// </summary>
    internal int Run { get; private set; }

    /// <summary>The sequence that drives this tween, if it was placed in one.</summary>
    public TweenSequence? Sequence { get; internal set; }

    /// <summary>Delay plus duration: how long the tween takes from its start.</summary>
    public float TotalTime => Delay + Duration;

    bool ITweenItem.IsDrivenElsewhere => Sequence != null;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        Delay = delay;
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public void Kill() => IsDone = true;

    /// <summary>Back to the state of a tween just made, as a new run: only its owner is kept.</summary>
    internal void Reset(float duration, Action<float> apply)
    {
        Run++;
        Duration = Math.Max(0f, duration);
        _apply = apply;
        _onComplete = null;
        Delay = 0;
        Ease = Ease.OutQuad;
        Unscaled = false;
        Id = null;
        Elapsed = 0;
        IsDone = false;
        Animation = null;
    }

    /// <summary>Jumps to the end, applying the final value.</summary>
    public void Complete()
    {
        if (IsDone)
        {
            return;
        }
        Elapsed = Delay + Duration;
        Finish();
    }

    void ITweenItem.Advance(float scaledDelta, float unscaledDelta)
    {
        if (Sequence != null)
        {
            return;
        }
        Advance(Unscaled ? unscaledDelta : scaledDelta);
    }

    /// <summary>Moves the tween on by <paramref name="delta"/> seconds of its own time.</summary>
    internal void Advance(float delta)
    {
        if (IsDone)
        {
            return;
        }
        if (Owner.IsGone)
        {
            IsDone = true;
            return;
        }
        Elapsed += delta;
        if (Elapsed < Delay)
        {
            return;
        }
        if (Elapsed - Delay >= Duration)
        {
            Finish();
            return;
        }
        _apply(Easing.Apply(Ease, (Elapsed - Delay) / Duration));
    }

    private void Finish()
    {
        IsDone = true;
        _apply(Easing.Apply(Ease, 1f));
        _onComplete?.Invoke();
        Animation?.RaiseCompleted();
    }
}
