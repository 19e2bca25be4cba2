/*
 * Gives tests a record of what the engine did: lifecycle methods add their names to Calls in
 * order, and triggers are counted and passed on. Two endless coroutines share the Ticks counter
 * and end only when they are stopped from outside.
 */
using System.Collections;
using FruitToss.Engine;
using FruitToss.Engine.Physics;

namespace FruitToss.Engine.Tests.Core;

/// <summary>A component that writes down what the engine calls on it.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; } = new();
    public int Ticks { get; private set; }
    public List<float> TickTimes { get; } = new();
    public int TriggerCount { get; private set; }
    public Action<Collider2D>? OnTrigger { get; set; }

    public override void Awake() => Calls.Add("Awake");
    public override void OnEnable() => Calls.Add("OnEnable");
    public override void Start() => Calls.Add("Start");
    public override void Update() => Calls.Add("Update");
    public override void LateUpdate() => Calls.Add("LateUpdate");
    public override void OnDisable() => Calls.Add("OnDisable");
    public override void OnDestroy() => Calls.Add("OnDestroy");

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // Counted before the handler runs, so the handler sees a count that includes this contact.
        TriggerCount++;
        OnTrigger?.Invoke(other);
    }

    public void Mark() => Calls.Add("Mark");
    public void Other() => Calls.Add("Other");

    public IEnumerator Ticker(float interval)
    {
        while (true)
        {
            // Waits before counting, so the first tick comes one interval after the start.
            yield return Wait.Seconds(interval);
            Ticks++;
            TickTimes.Add(Time.Now);
        }
    }

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            // Counts before yielding, so the first tick comes as soon as the routine first runs.
            Ticks++;
            yield return null;
        }
    }
}
