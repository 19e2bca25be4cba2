using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace FruitToss.Engine;

/// <summary>
/// Timed routines and delayed calls. Routines stop with their component's object (deactivated or
/// destroyed); delayed calls still run on an inactive object and end when it is destroyed. A delayed
/// call is given as a delegate, or by the name of a parameterless method of its component; it is
/// cancelled the way it was given (the same delegate, or the same name).
/// </summary>
public sealed class Scheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();
    private readonly Stack<Routine> _spare = new();
    private readonly List<DelayedCall> _calls = new();
    private readonly Stack<DelayedCall> _spareCalls = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new();
    private Routine? _stepping;

    internal Scheduler(Runtime runtime)
    {
        _runtime = runtime;
    }

    public int RoutineCount => _routines.Count;
    public int DelayedCallCount => _calls.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Begin(routine);
        return routine;
    }

    /// <summary>
    /// Starts a routine as <see cref="Start"/> does, for a caller that keeps no handle to it (nothing
    /// can stop it, or wait for it, but its owner): the routine object is used again once it ends.
    /// </summary>
    public void Run(Component owner, IEnumerator body)
    {
        var routine = _spare.Count > 0 ? _spare.Pop().Reuse(owner, body) : new Routine(owner, body) { IsSpare = true };
        if (!Begin(routine))
        {
            _spare.Push(routine);
        }
    }

    /// <summary>Adds the routine and runs it up to its first wait; false (and done) when its owner is inactive.</summary>
    private bool Begin(Routine routine)
    {
        var owner = routine.Owner;
        if (!owner.IsActiveAndEnabled)
        {
            Debug.LogError($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            routine.IsDone = true;
            return false;
        }
        _routines.Add(routine);
        // Like the first call, the body runs at once up to its first wait.
        Step(routine);
        return true;
    }

    /// <summary>
    /// Stops <paramref name="routine"/> and starts <paramref name="body"/> on the same routine object,
    /// which then runs exactly as a routine started now would: last in the order, up to its first
    /// wait at once. Its earlier run's place in the order stays empty. For a routine that is
    /// rescheduled again and again, so each time costs no new routine; whoever holds it sees it
    /// running again. Without a routine of <paramref name="owner"/>, or from inside that routine's
    /// own step, a new routine is started instead.
    /// </summary>
    public Routine Restart(Routine? routine, Component owner, IEnumerator body)
    {
        Stop(routine);
        if (routine == null || routine.IsSpare || routine.Owner != owner || routine == _stepping)
        {
            return Start(owner, body);
        }
        int at = _routines.IndexOf(routine);
        if (at >= 0)
        {
            _routines[at] = Routine.Ended;
        }
        Begin(routine.Reuse(owner, body));
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine != null)
        {
            routine.IsDone = true;
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.IsDone = true;
            }
        }
    }

    /// <summary>Runs <paramref name="call"/> once after <paramref name="delay"/> seconds of game time, as a delayed call of <paramref name="owner"/>.</summary>
    public void Invoke(Component owner, Action call, float delay) => Add(owner, null, call, delay);

    /// <summary>The same for the parameterless method of that name on <paramref name="owner"/>, found by reflection.</summary>
    public void Invoke(Component owner, string methodName, float delay)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method == null)
        {
            Debug.LogError($"Invoke: {owner.GetType().Name} has no method '{methodName}' that takes no parameters and returns nothing.");
            return;
        }
        Add(owner, methodName, method.CreateDelegate<Action>(owner), delay);
    }

    /// <summary>Cancels the pending calls of <paramref name="owner"/> given as a delegate equal to <paramref name="call"/>.</summary>
    public void CancelInvoke(Component owner, Action call) => Cancel(owner, null, call);

    /// <summary>Cancels the pending calls of <paramref name="owner"/> given by that name.</summary>
    public void CancelInvoke(Component owner, string methodName) => Cancel(owner, methodName, null);

    /// <summary>Cancels every pending call of <paramref name="owner"/>, however it was given.</summary>
    public void CancelInvoke(Component owner) => Cancel(owner, null, null);

    public bool IsInvoking(Component owner, Action call) => IsPending(owner, null, call);

    public bool IsInvoking(Component owner, string methodName) => IsPending(owner, methodName, null);

    private void Add(Component owner, string? name, Action call, float delay)
    {
        var delayed = _spareCalls.Count > 0 ? _spareCalls.Pop() : new DelayedCall();
        delayed.Set(owner, name, call, _runtime.Clock.Time + Math.Max(0, delay));
        _calls.Add(delayed);
    }

    private void Cancel(Component owner, string? name, Action? call)
    {
        foreach (var delayed in _calls)
        {
            if (Matches(delayed, owner, name, call))
            {
                delayed.Cancelled = true;
            }
        }
    }

    private bool IsPending(Component owner, string? name, Action? call)
    {
        foreach (var delayed in _calls)
        {
            if (!delayed.Cancelled && Matches(delayed, owner, name, call))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A call of the owner given by that name, or as that delegate; with neither, any call of the owner.</summary>
    private static bool Matches(DelayedCall delayed, Component owner, string? name, Action? call) =>
        delayed.Owner == owner && (name != null ? delayed.Name == name : call == null || (delayed.Name == null && delayed.Call.Equals(call)));

    internal void CancelAllOf(Component owner)
    {
        StopAll(owner);
        CancelInvoke(owner);
    }

    /// <summary>Resumes due routines and runs due delayed calls (frame step 4).</summary>
    internal void Tick()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDone && IsDue(routine))
            {
                Step(routine);
            }
        }
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDone)
            {
                _routines[kept++] = routine;
            }
            else if (routine.IsSpare)
            {
                _spare.Push(routine);
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);

        float now = _runtime.Clock.Time;
        count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Due > now)
            {
                continue;
            }
            call.Cancelled = true;
            if (!call.Owner.GameObject.IsGone)
            {
                Safe.Run(call.Owner, call.Call, static (_, run) => run(), call.Name ?? "delayed call");
            }
        }
        // Calls that ran or were cancelled leave the list in order; they are used again by later calls.
        kept = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (!call.Cancelled)
            {
                _calls[kept++] = call;
            }
            else
            {
                call.Set(null!, null, null!, 0);
                _spareCalls.Push(call);
            }
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    private bool IsDue(Routine routine)
    {
        if (routine.LastStepFrame == _runtime.Clock.FrameCount)
        {
            return false;
        }
        if (routine.WaitingFor != null)
        {
            return routine.WaitingFor.IsDone;
        }
        float now = routine.WakeOnRealtime ? _runtime.Clock.UnscaledTime : _runtime.Clock.Time;
        return now >= routine.WakeAt;
    }

    private void Step(Routine routine)
    {
        if (!routine.Owner.IsActiveAndEnabled)
        {
            routine.IsDone = true;
            return;
        }
        routine.LastStepFrame = _runtime.Clock.FrameCount;
        routine.WaitingFor = null;
        routine.WakeAt = float.NegativeInfinity;
        routine.WakeOnRealtime = false;
        var outer = _stepping;
        _stepping = routine;
        try
        {
            Run(routine);
        }
        finally
        {
            _stepping = outer;
        }
    }

    /// <summary>Runs the routine's iterators up to its next wait, or to its end.</summary>
    private void Run(Routine routine)
    {
        while (routine.Top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"Routine of '{routine.Owner.GameObject.Name}' failed: {e}");
                routine.IsDone = true;
                return;
            }
            if (!moved)
            {
                routine.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait wait:
                    routine.WakeOnRealtime = wait.Realtime;
                    routine.WakeAt = (wait.Realtime ? _runtime.Clock.UnscaledTime : _runtime.Clock.Time) + wait.Duration;
                    return;
                case Routine other:
                    routine.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    routine.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        routine.IsDone = true;
    }

    /// <summary>
    /// A parameterless method the component's class declares or inherits (a base class's private
    /// methods are not seen). Every component keeps its methods through trimming (see
    /// <see cref="Component"/>), so a name finds its method in a trimmed or native build as well.
    /// </summary>
    private MethodInfo? FindMethod([DynamicallyAccessedMembers(Component.InvokableMethods)] Type type, string name)
    {
        if (!_methods.TryGetValue((type, name), out var method))
        {
            method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method != null && method.ReturnType != typeof(void))
            {
                method = null;
            }
            _methods[(type, name)] = method;
        }
        return method;
    }
}
