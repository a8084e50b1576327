namespace DoorGuard.Engine;

/// <summary>
/// A mono or stereo sound held as 16-bit samples (stereo interleaved left, right), generated in code rather
/// than read from a file. The output is 16-bit too, so holding the clip finer would only cost memory.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>The value of one step of a held sample: a sample times this is from -1 to 1.</summary>
    public const float Unit = 1f / short.MaxValue;

    private readonly Func<float[]>? _render;
    private readonly object _gate = new();
    private short[]? _samples;
    // Set by a wish to hear the clip, cleared by a release: a render that finishes after a release is not kept.
    private bool _wanted;
    private bool _rendering;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
        : this(name, sampleRate, channels, samples.Length / Math.Max(channels, 1), null) => _samples = Quantise(samples);

    /// <summary>
    /// A clip of a known length whose samples are made the first time they are heard, so music costs nothing
    /// until it plays and nothing at all in a run nobody listens to; a released one is made again when next heard.
    /// </summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int sampleRate = DefaultSampleRate, int channels = 1)
        : this(name, sampleRate, channels, sampleCount, render) { }

    private AudioClip(string name, int sampleRate, int channels, int sampleCount, Func<float[]>? render)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Channels = channels;
        SampleCount = sampleCount;
        _render = render;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    /// <summary>Samples per channel: the clip's length in sample frames.</summary>
    public int SampleCount { get; }
    public int Channels { get; }

    /// <summary>The samples, made now on this thread if they are not yet (or waiting for a render already under way).</summary>
    public short[] Samples => Volatile.Read(ref _samples) ?? Await();

    /// <summary>The samples are made.</summary>
    public bool Ready => Volatile.Read(ref _samples) is not null;

    /// <summary>
    /// Makes the samples on a pool thread now, so no frame waits for them.
    /// The rendering reads nothing but its own inputs; a frame that needs the clip sooner waits for that one render.
    /// </summary>
    public void Prepare()
    {
        lock (_gate)
        {
            _wanted = true;
            if (_samples is not null || _rendering) return;
            _rendering = true;
        }
        ThreadPool.QueueUserWorkItem(static clip => clip.RenderInBackground(), this, preferLocal: false);
    }

    /// <summary>
    /// Lets the samples go until the clip is heard again. A clip given its samples at construction keeps them, having
    /// nothing to make them again from; the caller makes sure no voice still plays the clip. True when made samples were let go.
    /// </summary>
    public bool Release()
    {
        if (_render is null) return false;
        lock (_gate)
        {
            _wanted = false;
            var made = _samples is not null;
            Volatile.Write(ref _samples, null);
            return made;
        }
    }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public override string ToString() => Name;

    private short[] Await()
    {
        lock (_gate)
        {
            _wanted = true;
            while (_rendering) Monitor.Wait(_gate);
            if (_samples is { } made) return made;
            _rendering = true;
        }
        return Render();
    }

    private void RenderInBackground()
    {
        try
        {
            Render();
        }
        catch (Exception error)
        {
            // A pool thread's fault would end the game; the clip stays unmade and a wait for it meets the fault again.
            Log.Error($"clip {Name} could not be made: {error.Message}");
        }
    }

    private short[] Render()
    {
        short[]? made = null;
        try
        {
            var samples = _render!();
            if (samples.Length != SampleCount * Channels) throw new InvalidOperationException($"clip {Name} rendered {samples.Length} samples, not the {SampleCount * Channels} it announced");
            made = Quantise(samples);
            return made;
        }
        finally
        {
            lock (_gate)
            {
                _rendering = false;
                if (made is not null && _wanted) Volatile.Write(ref _samples, made);
                Monitor.PulseAll(_gate);
            }
        }
    }

    // Rounded as the output rounds the mix, so a clip mixed alone at full level is heard sample for sample as made.
    private static short[] Quantise(float[] samples)
    {
        var held = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) held[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return held;
    }
}
