using Microsoft.Xna.Framework.Audio;

namespace FruitToss.Desktop.Platform;

/// <summary>What decoding one sound file away from the frame loop gave: its sound, or why it has none.</summary>
public readonly record struct DecodedSound(string Path, string File, SoundEffect? Effect, Exception? Problem);
