using System.Globalization;

namespace DoorGuard.Engine;

/// <summary>
/// Writes down what the mixdown plays, beside a recording of it: every tenth of a second one line
/// "t=SECONDS music CLIP gain=G" per sounding music voice, and "t=SECONDS effect CLIP" when any other
/// voice starts. G is the voice's level against its clip at full: source volume, one-shot scale and
/// ducking, without the player's volume settings. Times count the samples mixed, so a run recorded twice
/// with one seed writes the same lines.
/// </summary>
public sealed class CueRecorder : IAudioSink, IDisposable
{
    private const int CueFrames = AudioMixdown.SampleRate / 10;

    private readonly StreamWriter _file;
    private readonly string _musicGroup;
    private long _frames;
    private long _lastSerial;
    private bool _failed;

    private CueRecorder(StreamWriter file, string musicGroup)
    {
        _file = file;
        _musicGroup = musicGroup;
    }

    /// <summary>The recorder, or none with an error line when the file cannot be written; voices routed under the named group are music.</summary>
    public static CueRecorder? Open(string path, string musicGroup)
    {
        try
        {
            return new CueRecorder(new StreamWriter(path, append: false) { NewLine = "\n" }, musicGroup);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"cannot write audio cues to {path}: {error.Message}");
            return null;
        }
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (_failed) return;
        var frames = stereo.Length / AudioMixdown.Channels;
        try
        {
            Note(frames);
        }
        catch (IOException error)
        {
            Log.Error($"audio cues stopped: {error.Message}");
            _failed = true;
        }
        _frames += frames;
    }

    private void Note(int frames)
    {
        var voices = AudioSystem.Current.Voices;
        var newest = _lastSerial;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.Serial <= _lastSerial) continue;
            newest = Math.Max(newest, voice.Serial);
            if (!IsMusic(voice)) Line($"t={Seconds(_frames)} effect {voice.Clip.Name}");
        }
        _lastSerial = newest;
        // The first cue at or after this block's start, then every tenth of a second inside it.
        for (var at = (_frames + CueFrames - 1) / CueFrames * CueFrames; at < _frames + frames; at += CueFrames)
        {
            for (var i = 0; i < voices.Count; i++)
            {
                var voice = voices[i];
                if (!IsMusic(voice)) continue;
                var gain = voice.Source.Volume * voice.VolumeScale * (voice.Source.Output?.DuckGain ?? 1f);
                Line($"t={Seconds(at)} music {voice.Clip.Name} gain={gain.ToString("F3", CultureInfo.InvariantCulture)}");
            }
        }
    }

    private bool IsMusic(AudioVoice voice) => voice.Source.Output?.IsUnder(_musicGroup) == true;

    private static string Seconds(long frames) => (frames / (double)AudioMixdown.SampleRate).ToString("F2", CultureInfo.InvariantCulture);

    private void Line(string text) => _file.WriteLine(text);

    public void Dispose()
    {
        try
        {
            _file.Dispose();
        }
        catch (IOException error)
        {
            Log.Error($"audio cues not finished: {error.Message}");
        }
    }
}
