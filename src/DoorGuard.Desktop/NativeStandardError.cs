using System.Runtime.InteropServices;

namespace DoorGuard.Desktop;

/// <summary>
/// Mutes the process's native standard error for a moment: the sound libraries print a page of
/// probing errors when a machine has no sound card, and one log line says it better.
/// </summary>
public sealed partial class NativeStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved = -1;

    private NativeStandardError()
    {
        if (!OperatingSystem.IsLinux()) return;
        var sink = Open("/dev/null", WriteOnly);
        if (sink < 0) return;
        _saved = Dup(StandardError);
        if (_saved >= 0) Dup2(sink, StandardError);
        Close(sink);
    }

    public static NativeStandardError Mute() => new();

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, StandardError);
        Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
