using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

/// <summary>The service on a real Kestrel socket on a free loopback port, built from the same command line a person types.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly List<HttpClient> _clients = [];

    private RunningServer(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>Its log goes to the test's output.</summary>
    public static async Task<RunningServer> StartAsync(RedisProcess redis, ITestOutputHelper output, params string[] options)
    {
        var app = LeaderboardApp.Build(["--urls", "http://127.0.0.1:0", "--redis", redis.Address,
            "--RateLimit:Permits", "100000", .. options], new TestOutputLog(output));
        await app.StartAsync();
        var bound = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
        return new RunningServer(app, new Uri(bound));
    }

    /// <summary>A client whose connections come from the given loopback address (127.0.0.1 by default), as the rate limit sees it.</summary>
    public BoardClient Client(string from = "127.0.0.1")
    {
        var source = IPAddress.Parse(from);
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        var http = new HttpClient(handler) { BaseAddress = Address };
        _clients.Add(http);
        return new BoardClient(http);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients) client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
