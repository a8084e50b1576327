namespace DoorGuard.Platform;

/// <summary>Takes the mixed sound as it is made: interleaved left and right samples from -1 to 1 at <see cref="AudioMixdown.SampleRate"/>.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<float> stereo);
}
