/*
 * Selects the shape Oscillator.Sample computes; Square is handled by its default branch.
 */
namespace FruitToss.AssetGen.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
