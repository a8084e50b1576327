namespace DoorGuard.Platform;

/// <summary>A mono sound held as samples from -1 to 1, generated in code rather than read from a file.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate) : this(name, new Lazy<float[]>(samples), sampleRate) { }

    /// <summary>A clip whose samples are made the first time they are needed, so long music costs nothing until it plays.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate = DefaultSampleRate)
        : this(name, new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate) { }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => _samples.Value;

    /// <summary>
    /// Makes the samples on a pool thread now, so the frame that first plays the clip does not wait for them.
    /// The rendering reads nothing but its own inputs; a frame that needs the clip sooner waits for that one render.
    /// </summary>
    public void Prepare()
    {
        if (!_samples.IsValueCreated) ThreadPool.QueueUserWorkItem(static samples => _ = samples.Value, _samples, preferLocal: false);
    }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
