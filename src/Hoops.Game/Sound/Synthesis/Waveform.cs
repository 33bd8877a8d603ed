/*
 * Selects the formula Oscillator uses to turn phase into a sample.
 */
namespace Hoops.Game.Sound.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
