using System.Diagnostics.CodeAnalysis;

[assembly: SuppressMessage("Reliability", "CA2213", Scope = "member", Target = "~F:FruitToss.Bench.Window.FloorOnce._floor", Justification = "Disposed in UnloadContent.")]
[assembly: SuppressMessage("Reliability", "CA2213", Scope = "member", Target = "~F:FruitToss.Bench.Window.WindowBench._floor", Justification = "Disposed in UnloadContent.")]
[assembly: SuppressMessage("Reliability", "CA2213", Scope = "member", Target = "~F:FruitToss.Bench.Window.WindowBench._renderer", Justification = "Disposed in UnloadContent and on each change of phase.")]
[assembly: SuppressMessage("Reliability", "CA2213", Scope = "member", Target = "~F:FruitToss.Bench.Window.WindowBench._replay", Justification = "Disposed in UnloadContent.")]
