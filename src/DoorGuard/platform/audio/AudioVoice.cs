namespace DoorGuard.Platform;

/// <summary>One clip sounding on a source: the source's clip or one of its one-shots.</summary>
public sealed class AudioVoice
{
    internal AudioVoice() { }

    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public float VolumeScale { get; private set; }
    public bool Loop { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }
    /// <summary>Whatever the output keeps for this voice while it sounds.</summary>
    public object? OutputState { get; set; }

    /// <summary>The linear gain the voice should have now: source volume, one-shot scale and the mixer groups.</summary>
    public float Gain => Source.Volume * VolumeScale * (Source.Output?.Gain ?? 1f);

    public float Pitch => Source.Pitch;

    internal void Reset(AudioSource source, AudioClip clip, float volumeScale, bool loop)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        Position = 0f;
        OutputState = null;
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
}
