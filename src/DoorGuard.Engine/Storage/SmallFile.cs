using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace DoorGuard.Engine;

/// <summary>
/// Reads a small file the player may have replaced with anything: a pipe that nobody writes (which
/// would hang an ordinary open), a device that reads on for ever, or a file too large to be what it
/// should. Only a regular file of at most <see cref="MaxBytes"/> is read.
/// </summary>
internal static class SmallFile
{
    public const int MaxBytes = 1 << 20;
    private const int NoSuchFile = 2;

    /// <summary>
    /// The file's bytes; null when there is no such file (<paramref name="problem"/> null) or when it
    /// is refused, with what is wrong in <paramref name="problem"/>.
    /// </summary>
    public static byte[]? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var file = Open(path);
            if (file is null) return null;
            // A pipe cannot seek; a device reports no length and yet reads on.
            var length = file.CanSeek ? file.Length : -1;
            var bytes = new byte[(int)Math.Clamp(length, 0, MaxBytes) + 1];
            var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (length < 0 || read > length)
            {
                problem = "is not a regular file";
                return null;
            }
            if (read > MaxBytes)
            {
                problem = $"is larger than {MaxBytes / (1 << 20)} MB";
                return null;
            }
            return bytes[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read ({e.Message})";
            return null;
        }
    }

    private static FileStream? Open(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0) : null;
        // Opened without blocking: a pipe with no writer opens at once and reads as empty.
        var flags = OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000;
        var descriptor = OpenFile(Encoding.UTF8.GetBytes(path + "\0"), flags);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error == NoSuchFile ? null : throw new IOException($"error {error} opening {path}");
        }
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    // A path as bytes ending in a zero and plain integers: the call needs no marshalling code, in the native build either.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile(byte[] path, int flags);
}
