using FruitToss.Engine;

namespace FruitToss.Bench.Window;

/// <summary>One scene to measure in the window against the floor.</summary>
public sealed record BenchPhase(string Name, Func<(Runtime Runtime, Action Frame)> Create);
