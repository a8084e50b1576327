namespace DoorGuard.Engine;

/// <summary>A mono or stereo sound held as samples from -1 to 1 (stereo interleaved left, right), generated in code rather than read from a file.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> _samples;
    private int _preparing;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
        : this(name, samples.Length / Math.Max(channels, 1), new Lazy<float[]>(samples), sampleRate, channels) { }

    /// <summary>
    /// A clip of a known length whose samples are made the first time they are heard, so music costs nothing
    /// until it plays and nothing at all in a run nobody listens to.
    /// </summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int sampleRate = DefaultSampleRate, int channels = 1)
        : this(name, sampleCount, new Lazy<float[]>(() => Checked(name, sampleCount * channels, render()), LazyThreadSafetyMode.ExecutionAndPublication), sampleRate, channels) { }

    private AudioClip(string name, int sampleCount, Lazy<float[]> samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Channels = channels;
        SampleCount = sampleCount;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    /// <summary>Samples per channel: the clip's length in sample frames.</summary>
    public int SampleCount { get; }
    public int Channels { get; }
    public float[] Samples => _samples.Value;

    /// <summary>The samples are made.</summary>
    public bool Ready => _samples.IsValueCreated;

    /// <summary>
    /// Makes the samples on a pool thread now, so no frame waits for them.
    /// The rendering reads nothing but its own inputs; a frame that needs the clip sooner waits for that one render.
    /// </summary>
    public void Prepare()
    {
        if (!_samples.IsValueCreated && Interlocked.Exchange(ref _preparing, 1) == 0) ThreadPool.QueueUserWorkItem(static samples => _ = samples.Value, _samples, preferLocal: false);
    }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public override string ToString() => Name;

    private static float[] Checked(string name, int count, float[] samples) => samples.Length == count
        ? samples
        : throw new InvalidOperationException($"clip {name} rendered {samples.Length} samples, not the {count} it announced");
}
