namespace DoorGuard.Engine;

/// <summary>Takes the mixed sound as it is made: interleaved left and right samples from -1 to 1 at <see cref="AudioMixdown.SampleRate"/>.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<float> stereo);

    /// <summary>
    /// A device that plays as the game runs: a clip still being made is silent for it rather than holding up the
    /// frame. Any other sink, a recording, waits for every sample.
    /// </summary>
    bool RealTime => false;
}
