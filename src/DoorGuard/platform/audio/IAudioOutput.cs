namespace DoorGuard.Platform;

/// <summary>A sound device that voices are played on; without one the audio model runs silent.</summary>
public interface IAudioOutput
{
    void Play(AudioVoice voice);
    void Stop(AudioVoice voice);
}
