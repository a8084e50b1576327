using System.Diagnostics;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;
namespace DoorGuard.Tests.Engine.Storage;

/// <summary>
/// Kills a process that holds the data folder and keeps writing to a save at random moments and checks
/// that every write it had seen return is still there, that the file still opens, and that the folder
/// is free again and marked as not ended cleanly.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Rounds = 20;
    private const string PlainKey = "probe_plain";
    private const string SecureKey = "probe_secure";
    private static readonly TimeSpan StartUpLimit = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();
    private readonly ListLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AKilledWriterLosesNoAcknowledgedWrite()
    {
        var probe = ProbeAssembly();
        var random = new Random(20250301);
        for (var round = 0; round < Rounds; round++)
        {
            var acknowledged = RunAndKill(probe, TimeSpan.FromMilliseconds(random.Next(0, 301)));

            // The system lets the folder go with the killed process, and the next start knows to check the save.
            using (var folderLock = DataFolderLock.TryTake(_folder.Path))
            {
                Assert.NotNull(folderLock);
                Assert.False(folderLock.PreviousRunEndedCleanly, $"round {round}: a killed run counts as ended cleanly");
            }
            using var save = SaveFile.Open(_folder.Path, null);
            var plain = save.Stores.Plain.GetInt(PlainKey);
            var secure = save.Stores.Secure.GetInt(SecureKey);
            Assert.True(plain >= acknowledged, $"round {round}: plain {plain} < acknowledged {acknowledged}");
            Assert.True(secure >= acknowledged, $"round {round}: secure {secure} < acknowledged {acknowledged}");
            Assert.Empty(_log.Errors);
        }
    }

    [Fact]
    public void A_group_of_writes_killed_before_it_ends_leaves_none_of_them()
    {
        var probe = ProbeAssembly();
        using (var before = SaveFile.Open(_folder.Path, null))
        {
            before.Stores.Plain.SetInt(PlainKey, 7);
            before.Stores.Secure.SetInt(SecureKey, 40);
        }
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var process = new Process { StartInfo = new ProcessStartInfo(host, [probe, _folder.Path, PlainKey, SecureKey, "group"]) { RedirectStandardOutput = true, UseShellExecute = false } };
        var written = new ManualResetEventSlim();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == "written") written.Set();
        };
        process.Start();
        process.BeginOutputReadLine();
        Assert.True(written.Wait(StartUpLimit), "the probe never wrote its group");
        process.Kill();
        process.WaitForExit();

        using var save = SaveFile.Open(_folder.Path, null);
        Assert.Equal((7, 40), (save.Stores.Plain.GetInt(PlainKey), save.Stores.Secure.GetInt(SecureKey)));
    }

    /// <summary>Starts the probe, waits for its first acknowledged write, then kills it <paramref name="after"/> later.</summary>
    private int RunAndKill(string probe, TimeSpan after)
    {
        // The SDK names the host it runs under; outside it, the one on the path will do.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [probe, _folder.Path, PlainKey, SecureKey])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = new Process { StartInfo = start };
        var last = 0;
        process.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out var value)) Volatile.Write(ref last, value);
        };
        process.Start();
        process.BeginOutputReadLine();
        // Start-up time varies with the machine's load, so the random moment counts from the first write.
        var started = Stopwatch.StartNew();
        while (Volatile.Read(ref last) == 0 && !process.HasExited && started.Elapsed < StartUpLimit) Thread.Sleep(5);
        Assert.True(Volatile.Read(ref last) > 0 || process.HasExited, $"the probe wrote nothing within {StartUpLimit}");
        Thread.Sleep(after);
        if (process.HasExited) Assert.Fail($"the probe stopped by itself with exit code {process.ExitCode}");
        process.Kill();
        // Waits for the end of its output too, so every acknowledgement printed is counted.
        process.WaitForExit();
        return Volatile.Read(ref last);
    }

    // The probe is built beside the test project, into the same configuration and framework folders.
    internal static string ProbeAssembly()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!.Name;
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        var assembly = Path.Combine(tests, "DoorGuard.SaveProbe", "bin", configuration, output.Name, "DoorGuard.SaveProbe.dll");
        Assert.True(File.Exists(assembly), $"no probe at {assembly}");
        return assembly;
    }
}
