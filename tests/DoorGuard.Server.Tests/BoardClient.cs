/*
 * Turns the leaderboard routes into calls that deal in names, tokens and scores. Methods returning
 * the raw response leave the status to the caller, so refusals can be tested; RegisterAsync and
 * EntriesAsync assert a 200 and return the parsed answer. Requests that may carry a token go
 * through Send, which builds the JSON body and the Bearer header.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;

namespace DoorGuard.Server.Tests;

/// <summary>The contract as a game would call it, answers read with the service's own JSON types.</summary>
public sealed class BoardClient(HttpClient http)
{
    private static readonly ServerJsonContext Json = ServerJsonContext.Default;

    public Task<HttpResponseMessage> PostPlayerAsync(string json) => http.PostAsync("/v1/players", Body(json));

    public async Task<Registration> RegisterAsync(string name)
    {
        var response = await http.PostAsJsonAsync("/v1/players", new RegisterRequest(name), Json.RegisterRequest);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync(Json.Registration))!;
    }

    public Task<HttpResponseMessage> PutScoreAsync(string? token, string json) => Send(HttpMethod.Put, "/v1/scores", token, json);

    /// <summary>
    /// Level 3 and score 700 become {"level":3,"totalScore":700}; the doubled dollar sign lets
    /// single braces stand for themselves.
    /// </summary>
    public Task<HttpResponseMessage> PutScoreAsync(string? token, int level, long totalScore) =>
        PutScoreAsync(token, $$"""{"level":{{level}},"totalScore":{{totalScore}}}""");

    /// <summary>
    /// The code is inserted unescaped, so it must hold no quote or backslash.
    /// </summary>
    public Task<HttpResponseMessage> AddFriendAsync(string? token, string code) =>
        Send(HttpMethod.Post, "/v1/friends", token, $$"""{"code":"{{code}}"}""");

    public Task<HttpResponseMessage> GetAsync(string path) => http.GetAsync(path);

    /// <summary>A list route's entries; fails the test on any other status.</summary>
    public async Task<IReadOnlyList<LeaderboardEntry>> EntriesAsync(string path)
    {
        var response = await http.GetAsync(path);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync(Json.EntryList))!.Entries;
    }

    private Task<HttpResponseMessage> Send(HttpMethod method, string path, string? token, string json)
    {
        var request = new HttpRequestMessage(method, path) { Content = Body(json) };
        // A null token sends no Authorization header at all, which is how a test plays an
        // unauthenticated caller.
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return http.SendAsync(request);
    }

    private static StringContent Body(string json) => new(json, Encoding.UTF8, "application/json");
}
