namespace DoorGuard.Engine;

/// <summary>Writes the mixed sound as a 16-bit stereo PCM WAV file; the sizes in its header are filled in when it is closed.</summary>
public sealed class WavRecorder : IAudioSink, IDisposable
{
    private const int HeaderBytes = 44;
    private const int BytesPerFrame = AudioMixdown.Channels * 2;

    private readonly FileStream _file;
    // The stream itself is unbuffered, so closing it cannot fail on a late flush.
    private readonly byte[] _buffer = new byte[4096 * BytesPerFrame];
    private long _dataBytes;
    private bool _failed;

    private WavRecorder(FileStream file)
    {
        _file = file;
        _file.Write(new byte[HeaderBytes]);
    }

    /// <summary>The recorder, or none with an error line when the file cannot be written.</summary>
    public static WavRecorder? Open(string path)
    {
        try
        {
            return new WavRecorder(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"cannot record audio to {path}: {error.Message}");
            return null;
        }
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (_failed) return;
        try
        {
            Append(stereo);
        }
        catch (IOException error)
        {
            // A full disk ends the recording, not the game.
            Log.Error($"audio recording stopped: {error.Message}");
            _failed = true;
        }
    }

    private void Append(ReadOnlySpan<float> stereo)
    {
        while (stereo.Length > 0)
        {
            var count = Math.Min(stereo.Length, _buffer.Length / 2);
            for (var i = 0; i < count; i++)
            {
                var value = (short)MathF.Round(Math.Clamp(stereo[i], -1f, 1f) * short.MaxValue);
                _buffer[2 * i] = (byte)value;
                _buffer[2 * i + 1] = (byte)(value >> 8);
            }
            _file.Write(_buffer, 0, count * 2);
            _dataBytes += count * 2;
            stereo = stereo[count..];
        }
    }

    public void Dispose()
    {
        try
        {
            _file.Position = 0;
            _file.Write(Header(_dataBytes));
        }
        catch (IOException error)
        {
            Log.Error($"audio recording not finished: {error.Message}");
        }
        finally
        {
            _file.Dispose();
        }
    }

    private static byte[] Header(long dataBytes)
    {
        var data = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        var header = new byte[HeaderBytes];
        var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        writer.Write(data + HeaderBytes - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)AudioMixdown.Channels);
        writer.Write(AudioMixdown.SampleRate);
        writer.Write(AudioMixdown.SampleRate * BytesPerFrame);
        writer.Write((short)BytesPerFrame);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data);
        return header;
    }
}
