namespace DoorGuard.Engine;

/// <summary>One clip sounding on a source: the source's clip or one of its one-shots.</summary>
public sealed class AudioVoice
{
    // Samples over which a voice fades in from silence and a clip that does not loop fades out at its end, so neither clicks.
    private const int EdgeSamples = 64;

    private double _cursor;
    private int _mixed;
    private float _mixedGain;

    internal AudioVoice() { }

    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public float VolumeScale { get; private set; }
    public bool Loop { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>The linear gain the voice should have now: source volume, one-shot scale and the mixer groups.</summary>
    public float Gain => Source.Volume * VolumeScale * (Source.Output?.Gain ?? 1f);

    public float Pitch => Source.Pitch;

    /// <summary>Counts the voices of the run as they start: a later start has a higher number, whichever pooled voice carries it.</summary>
    public long Serial { get; private set; }

    internal void Reset(AudioSource source, AudioClip clip, float volumeScale, bool loop, long serial)
    {
        Serial = serial;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        Position = 0f;
        _cursor = 0d;
        _mixed = 0;
        _mixedGain = -1f;
    }

    /// <summary>Moves the voice on; false once a clip that does not loop has ended.</summary>
    internal bool Advance(float seconds)
    {
        Position += seconds * MathF.Abs(Pitch);
        var length = Clip.Length;
        if (Position < length) return true;
        if (!Loop || length <= 0f) return false;
        Position %= length;
        return true;
    }

    /// <summary>Every sample of a clip that does not loop has been mixed.</summary>
    internal bool Done => Loop || _cursor >= Clip.SampleCount;

    private double Step => (double)Clip.SampleRate / AudioMixdown.SampleRate * MathF.Abs(Pitch);

    /// <summary>
    /// Adds the next stretch of the clip onto interleaved stereo, gliding from the last gain to the current one so fades do not click.
    /// Unless told to wait, a clip still being made stays silent meanwhile and fades in where it has got to once made.
    /// </summary>
    internal void MixInto(Span<float> stereo, bool wait)
    {
        if (!wait && !Clip.Ready)
        {
            Clip.Prepare();
            Skip(stereo.Length / AudioMixdown.Channels);
            _mixed = 0;
            return;
        }
        var samples = Clip.Samples;
        var length = Clip.SampleCount;
        // A mono clip reads its one channel for both sides.
        var right = Clip.Channels - 1;
        var channels = Clip.Channels;
        var frames = stereo.Length / AudioMixdown.Channels;
        var target = Gain;
        var from = _mixedGain < 0f ? target : _mixedGain;
        _mixedGain = target;
        var step = Step;
        for (var i = 0; i < frames; i++)
        {
            if (_cursor >= length)
            {
                if (!Loop || length == 0) return;
                _cursor %= length;
            }
            var index = (int)_cursor;
            var nextIndex = index + 1 < length ? index + 1 : Loop ? 0 : -1;
            var fraction = (float)(_cursor - index);
            var at = index * channels;
            var left = (float)samples[at];
            var rightValue = (float)samples[at + right];
            var nextLeft = nextIndex < 0 ? 0f : samples[nextIndex * channels];
            var nextRight = nextIndex < 0 ? 0f : samples[nextIndex * channels + right];
            // The held samples count steps of 16 bits: the gain brings them back to -1..1.
            var gain = (from + (target - from) * (i + 1) / frames) * AudioClip.Unit;
            if (_mixed < EdgeSamples) gain *= (float)++_mixed / EdgeSamples;
            if (!Loop && length - _cursor < EdgeSamples) gain *= (float)((length - _cursor) / EdgeSamples);
            stereo[2 * i] += (left + (nextLeft - left) * fraction) * gain;
            stereo[2 * i + 1] += (rightValue + (nextRight - rightValue) * fraction) * gain;
            _cursor += step;
        }
    }

    /// <summary>Moves on as <see cref="MixInto"/> would when nobody listens.</summary>
    internal void Skip(int frames)
    {
        var length = Clip.SampleCount;
        _cursor = Math.Min(_cursor + Step * frames, Loop ? double.MaxValue : length);
        _mixed = EdgeSamples;
        if (Loop && length > 0) _cursor %= length;
        _mixedGain = -1f;
    }
}
