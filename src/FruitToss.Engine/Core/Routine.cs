using System.Collections;

namespace FruitToss.Engine;

/// <summary>A running timed routine: an iterator resumed by the engine between frames.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    private Routine()
    {
        Owner = null!;
        IsDone = true;
    }

    /// <summary>Stands in the scheduler's order where a restarted routine's earlier run was; never runs.</summary>
    internal static Routine Ended { get; } = new();

    public Component Owner { get; private set; }
    public bool IsDone { get; internal set; }

    /// <summary>Started without a handle (<see cref="Scheduler.Run"/>): the scheduler reuses it once it has ended.</summary>
    internal bool IsSpare { get; init; }

    /// <summary>The iterator running now: the body, or the innermost one it yielded; null once all have ended.</summary>
    internal IEnumerator? Top { get; private set; }

    /// <summary>Nested iterators waiting for the one above them to end (made only when a routine nests).</summary>
    private Stack<IEnumerator>? _outer;

    internal float WakeAt { get; set; } = float.NegativeInfinity;
    internal bool WakeOnRealtime { get; set; }
    internal Routine? WaitingFor { get; set; }
    internal int LastStepFrame { get; set; } = -1;

    /// <summary>A spare routine set to run <paramref name="body"/> on <paramref name="owner"/>, as a new one would.</summary>
    internal Routine Reuse(Component owner, IEnumerator body)
    {
        Owner = owner;
        Top = body;
        _outer?.Clear();
        IsDone = false;
        WakeAt = float.NegativeInfinity;
        WakeOnRealtime = false;
        WaitingFor = null;
        LastStepFrame = -1;
        return this;
    }

    /// <summary>A yielded iterator runs on top; the one that yielded it resumes when it ends.</summary>
    internal void Push(IEnumerator nested)
    {
        if (Top != null)
        {
            (_outer ??= new Stack<IEnumerator>()).Push(Top);
        }
        Top = nested;
    }

    /// <summary>The top iterator has ended: the one below it, if any, runs on.</summary>
    internal void Pop() => Top = _outer is { Count: > 0 } ? _outer.Pop() : null;
}
