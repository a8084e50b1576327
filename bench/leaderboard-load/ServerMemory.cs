namespace DoorGuard.LeaderboardLoad;

/// <summary>The server process's resident set, as the kernel counts it.</summary>
public static class ServerMemory
{
    public static long ResidentKib(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0]);
    }
}
