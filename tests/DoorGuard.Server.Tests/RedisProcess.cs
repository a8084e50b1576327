using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DoorGuard.Server.Tests;

/// <summary>
/// A real redis-server on a free loopback port, its data in a temp folder with the append-only file on
/// and fsync on every write, as the README tells an operator to run it.
/// </summary>
public sealed class RedisProcess : IDisposable
{
    private readonly string _folder;
    private Process? _process;

    public RedisProcess()
    {
        Executable = FindOnPath("redis-server") ?? throw new InvalidOperationException(
            "redis-server is not on PATH, and these tests need a real one: apt-get install -y redis-server (.ci/run does it)");
        _folder = Directory.CreateTempSubdirectory("doorguard-redis-").FullName;
        Port = FreePort();
        try
        {
            Start();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Executable { get; }
    public int Port { get; }
    public string Address => $"127.0.0.1:{Port}";

    /// <summary>Stops it as a crash would (SIGKILL, no shutdown save), or not at all when it is already stopped.</summary>
    public void Kill()
    {
        if (_process is null) return;
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _process = null;
    }

    public void Start()
    {
        var start = new ProcessStartInfo(Executable)
        {
            ArgumentList =
            {
                "--port", Port.ToString(), "--bind", "127.0.0.1", "--dir", _folder,
                "--appendonly", "yes", "--appendfsync", "always", "--save", "",
                "--daemonize", "no", "--logfile", Path.Combine(_folder, "redis.log"),
            },
            UseShellExecute = false,
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException("redis-server did not start");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Answers())
        {
            if (_process.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException($"redis-server on {Address} is not answering; see {_folder}/redis.log");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends one command in the inline form and returns the first line of the answer.</summary>
    public string Command(string command)
    {
        using var client = new TcpClient();
        client.Connect(IPAddress.Loopback, Port);
        var stream = client.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(command + "\r\n"));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        return reader.ReadLine() ?? "";
    }

    public void Dispose()
    {
        Kill();
        Directory.Delete(_folder, recursive: true);
    }

    private bool Answers()
    {
        try
        {
            return Command("PING") == "+PONG";
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
}
