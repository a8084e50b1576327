using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// Plays the game's mixdown on Raylib's audio stream. The game makes sound frame by frame and the device
/// takes it in chunks, so a short queue sits between them: it drops its oldest sound when the game runs
/// ahead and feeds silence when it falls behind. Without a device the game runs silent.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioSink, IDisposable
{
    private const int ChunkFrames = 1024;
    private const int Channels = AudioMixdown.Channels;
    private const int QueueFrames = ChunkFrames * 6;

    private readonly short[] _queue = new short[QueueFrames * Channels];
    private readonly short[] _chunk = new short[ChunkFrames * Channels];
    private readonly AudioStream _stream;
    private readonly bool _ready;
    private int _head;
    private int _count;
    private bool _started;

    private DesktopAudio(bool ready, AudioStream stream)
    {
        _ready = ready;
        _stream = stream;
    }

    public static DesktopAudio Open()
    {
        using (NativeStandardError.Mute()) Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("no audio device; the game runs silent");
            return new DesktopAudio(false, default);
        }
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var stream = Raylib.LoadAudioStream(AudioMixdown.SampleRate, 16, Channels);
        Raylib.PlayAudioStream(stream);
        return new DesktopAudio(true, stream);
    }

    /// <summary>A device plays: without one nobody hears the mix, and it need not be made.</summary>
    public bool Ready => _ready;

    public bool RealTime => true;

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (!_ready) return;
        foreach (var sample in stereo)
        {
            if (_count == _queue.Length)
            {
                _head = (_head + 1) % _queue.Length;
                _count--;
            }
            _queue[(_head + _count) % _queue.Length] = (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
            _count++;
        }
        Feed();
    }

    private void Feed()
    {
        // Two chunks of cushion before the first, so the device does not start on an empty queue.
        if (!_started && _count < 2 * _chunk.Length) return;
        _started = true;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            var taken = Math.Min(_count, _chunk.Length);
            for (var i = 0; i < taken; i++) _chunk[i] = _queue[(_head + i) % _queue.Length];
            Array.Clear(_chunk, taken, _chunk.Length - taken);
            _head = (_head + taken) % _queue.Length;
            _count -= taken;
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
