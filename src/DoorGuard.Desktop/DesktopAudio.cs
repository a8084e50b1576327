using DoorGuard.Platform;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// Plays the audio model's voices on Raylib's device, with the mixer's levels applied every frame.
/// Without a device the model keeps running and nothing is heard.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<AudioClip, Stack<DeviceSound>> _idle = [];
    private readonly List<DeviceSound> _all = [];

    private readonly bool _ready;

    private DesktopAudio(bool ready) => _ready = ready;

    public static DesktopAudio Open()
    {
        using (NativeStandardError.Mute()) Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) Log.Info("no audio device; the game runs silent");
        return new DesktopAudio(ready);
    }

    public void Play(AudioVoice voice)
    {
        if (!_ready) return;
        var sound = Take(voice.Clip);
        voice.OutputState = sound;
        Apply(voice, sound);
        Raylib.PlaySound(sound.Alias);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.OutputState is not DeviceSound sound) return;
        Raylib.StopSound(sound.Alias);
        _idle[voice.Clip].Push(sound);
    }

    /// <summary>Pushes volume and pitch changes and restarts looping voices whose sound ran out.</summary>
    public void Sync(IReadOnlyList<AudioVoice> voices)
    {
        if (!_ready) return;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.OutputState is not DeviceSound sound) continue;
            Apply(voice, sound);
            if (voice.Loop && !Raylib.IsSoundPlaying(sound.Alias)) Raylib.PlaySound(sound.Alias);
        }
    }

    private static void Apply(AudioVoice voice, DeviceSound sound)
    {
        var gain = voice.Gain;
        if (gain != sound.Gain)
        {
            Raylib.SetSoundVolume(sound.Alias, gain);
            sound.Gain = gain;
        }
        var pitch = MathF.Max(voice.Pitch, 0.01f);
        if (pitch != sound.Pitch)
        {
            Raylib.SetSoundPitch(sound.Alias, pitch);
            sound.Pitch = pitch;
        }
    }

    private DeviceSound Take(AudioClip clip)
    {
        if (!_idle.TryGetValue(clip, out var idle))
        {
            idle = new Stack<DeviceSound>();
            _idle[clip] = idle;
        }
        if (idle.Count > 0) return idle.Pop();
        var source = Source(clip);
        var sound = new DeviceSound { Source = source, Alias = Raylib.LoadSoundAlias(source) };
        _all.Add(sound);
        return sound;
    }

    private Sound Source(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into the sound, so the pinned array may move again afterwards.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var sound in _all) Raylib.UnloadSoundAlias(sound.Alias);
        foreach (var (_, sound) in _sounds) Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }
}
