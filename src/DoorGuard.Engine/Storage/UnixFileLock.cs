using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace DoorGuard.Engine;

/// <summary>
/// The system's exclusive lock on an open file, asked for directly: the runtime's own lock of
/// FileShare.None can be switched off from outside (DOTNET_SYSTEM_IO_DISABLEFILELOCKING), this one cannot.
/// </summary>
internal static class UnixFileLock
{
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    /// <summary>0 once the lock is held, else the error number (EWOULDBLOCK: another process holds it).</summary>
    public static int TryLock(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows()) return 0;
        var added = false;
        try
        {
            file.DangerousAddRef(ref added);
            return Flock((int)file.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added) file.DangerousRelease();
        }
    }

    // Plain integers only, so the call needs no marshalling code, in the native build either.
    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);
}
