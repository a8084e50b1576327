namespace DoorGuard.Engine;

/// <summary>One note of a synthesised melody; a frequency of 0 is a rest.</summary>
public readonly record struct Note(float Frequency, float Seconds, float Volume = 1f)
{
    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(int number) => 440f * MathF.Pow(2f, (number - 69) / 12f);
}
