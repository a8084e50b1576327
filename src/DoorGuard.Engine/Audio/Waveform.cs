/*
 * Selects the formula Oscillator.Sample applies per sample.
 */
namespace DoorGuard.Engine;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>
    /// Handled by Sample's default case, like any value without its own case.
    /// </summary>
    Noise,
}
