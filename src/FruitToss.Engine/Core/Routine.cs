using System.Collections;

namespace FruitToss.Engine;

/// <summary>A running timed routine: an iterator resumed by the engine between frames.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    /// <summary>Nested iterators: a routine may yield another iterator and resume when it ends.</summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    internal float WakeAt { get; set; } = float.NegativeInfinity;
    internal bool WakeOnRealtime { get; set; }
    internal Routine? WaitingFor { get; set; }
    internal int LastStepFrame { get; set; } = -1;
}
