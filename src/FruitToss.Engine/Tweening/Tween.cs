namespace FruitToss.Engine.Tweening;

/// <summary>
/// One running animation: every frame it hands its eased progress (0 to 1) to its apply step.
/// It ends with its owner's object, or when killed.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private Action? _onComplete;

    internal Tween(GameObject owner, float duration, Action<float> apply)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
        _apply = apply;
    }

    public GameObject Owner { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool Unscaled { get; private set; }
    public string? Id { get; set; }
    public float Elapsed { get; private set; }
    public bool IsDone { get; private set; }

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

    internal void Advance(float scaledDelta, float unscaledDelta)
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
        Elapsed += Unscaled ? unscaledDelta : scaledDelta;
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
    }
}
