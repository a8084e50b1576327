/*
 * Selects the formula in Oscillator.Sample, where Noise takes the default branch and ignores
 * phase.
 */
namespace DoorGuard.Platform;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
