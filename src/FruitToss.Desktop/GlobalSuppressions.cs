using System.Diagnostics.CodeAnalysis;

// The game disposes its renderer and sound output in UnloadContent, and MonoGame disposes the
// graphics device manager with the game itself.
[assembly: SuppressMessage("Reliability", "CA2213", Scope = "member", Target = "~F:FruitToss.Desktop.Hosting.FruitTossGame._graphics", Justification = "Owned and disposed by the MonoGame Game.")]
[assembly: SuppressMessage("Reliability", "CA2213", Scope = "member", Target = "~F:FruitToss.Desktop.Hosting.FruitTossGame._sound", Justification = "Disposed in UnloadContent.")]
[assembly: SuppressMessage("Reliability", "CA2213", Scope = "member", Target = "~F:FruitToss.Desktop.Hosting.FruitTossGame._renderer", Justification = "Disposed in UnloadContent.")]
