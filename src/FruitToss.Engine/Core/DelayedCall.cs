namespace FruitToss.Engine;

/// <summary>A call waiting for its time; it never leaves the scheduler, so it is used again once it has run.</summary>
internal sealed class DelayedCall
{
    public Component Owner { get; private set; } = null!;

    /// <summary>The method name it was asked for by, or null when it was given as a delegate.</summary>
    public string? Name { get; private set; }

    public Action Call { get; private set; } = null!;
    public float Due { get; private set; }
    public bool Cancelled { get; set; }

    public void Set(Component owner, string? name, Action call, float due)
    {
        Owner = owner;
        Name = name;
        Call = call;
        Due = due;
        Cancelled = false;
    }
}
