/*
 * Puts something unreadable, endless or oversized at a path, so that tests can see how a reader of
 * small files copes; the path must still be free, and the pipe and the device need a Unix system.
 */
using System.Diagnostics;

namespace DoorGuard.Tests.TestSupport;

/// <summary>What a player, or a mishap, may leave where a small file of the game belongs.</summary>
public enum HostileFile { InvalidUtf8, Pipe, EndlessDevice, TooLarge, Folder }

public static class HostileFiles
{
    public static void Make(HostileFile kind, string path)
    {
        switch (kind)
        {
            case HostileFile.InvalidUtf8:
                // 0xC3 opens a two-byte character that 0x28 cannot complete, and 0xFF never occurs
                // in UTF-8.
                File.WriteAllBytes(path, [.. "{ \"SupportEmail\": \""u8, 0xC3, 0x28, 0xFF, .. "\" }"u8]);
                break;
            case HostileFile.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case HostileFile.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case HostileFile.TooLarge:
                // Valid JSON of 1,048,578 bytes, so only its size can speak against it.
                File.WriteAllText(path, "{}" + new string(' ', 1 << 20));
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
