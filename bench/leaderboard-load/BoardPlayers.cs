using System.Net;
using System.Text;
using System.Text.Json;

namespace DoorGuard.LeaderboardLoad;

/// <summary>
/// The seeded players and their best so far. Caller c only ever raises players c, c + callers, ..., so no
/// two calls race on one player and every submission is a real improvement the server must store.
/// </summary>
public sealed class BoardPlayers(HttpClient http, int count)
{
    private readonly string[] _ids = new string[count];
    private readonly string[] _tokens = new string[count];
    private readonly int[] _levels = new int[count];
    private readonly long[] _scores = new long[count];
    private readonly int[] _cursor = new int[256];

    public int Count => count;
    public string Id(int player) => _ids[player];

    public async Task SeedAsync(int concurrency, CancellationToken stop)
    {
        await Latencies.MeasureAsync(count, concurrency, async (_, player) =>
        {
            using var reply = await Send(HttpMethod.Post, "/v1/players", null, $$"""{"name":"Load {{player}}"}""", stop);
            using var body = JsonDocument.Parse(await reply.Content.ReadAsStreamAsync(stop));
            _ids[player] = body.RootElement.GetProperty("id").GetString()!;
            _tokens[player] = body.RootElement.GetProperty("token").GetString()!;
            _levels[player] = 1 + player % 90;
            _scores[player] = player * 7919L % (150 * _levels[player]);
            await SubmitAsync(player, stop);
        }, stop);
    }

    /// <summary>Raises the next player of this caller's share by a few points (a level more when its cap is reached) and sends it.</summary>
    public Task RaiseAsync(int caller, int callers, CancellationToken stop)
    {
        var player = (caller + callers * _cursor[caller]++) % count;
        if (_scores[player] + 5 > 300L * _levels[player]) _levels[player] = Math.Min(100, _levels[player] + 1);
        _scores[player] = Math.Min(_scores[player] + 5, 300L * _levels[player]);
        return SubmitAsync(player, stop);
    }

    public async Task AroundAsync(int player, CancellationToken stop)
    {
        using var reply = await http.GetAsync($"/v1/around/{_ids[player]}?count=20", stop);
        Expect(reply, await reply.Content.ReadAsByteArrayAsync(stop));
    }

    private async Task SubmitAsync(int player, CancellationToken stop)
    {
        using var reply = await Send(HttpMethod.Put, "/v1/scores", _tokens[player],
            $$"""{"level":{{_levels[player]}},"totalScore":{{_scores[player]}}}""", stop);
        Expect(reply, await reply.Content.ReadAsByteArrayAsync(stop));
    }

    private async Task<HttpResponseMessage> Send(HttpMethod method, string path, string? token, string json, CancellationToken stop)
    {
        using var request = new HttpRequestMessage(method, path) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
        if (token is not null) request.Headers.Authorization = new("Bearer", token);
        var reply = await http.SendAsync(request, stop);
        if (reply.StatusCode != HttpStatusCode.OK) Expect(reply, await reply.Content.ReadAsByteArrayAsync(stop));
        return reply;
    }

    // A refused call means the figures are not what they claim to be.
    private static void Expect(HttpResponseMessage reply, byte[] body)
    {
        if (reply.StatusCode != HttpStatusCode.OK)
            throw new InvalidOperationException($"{reply.RequestMessage?.Method} {reply.RequestMessage?.RequestUri} answered {(int)reply.StatusCode}: {Encoding.UTF8.GetString(body)}");
    }
}
