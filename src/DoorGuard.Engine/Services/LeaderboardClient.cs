/*
 * Turns each board operation into one HTTP request and its answer into a LeaderboardReply. The
 * public methods only build the request, with Post and WithToken adding the JSON body and the
 * token; SendAsync sends it, reads the body and maps failures. HttpLeaderboardService runs these
 * calls off the main thread and decides by the reply's status whether to register again, drop a
 * score or keep it for later.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace DoorGuard.Engine;

/// <summary>
/// The online board's routes over HTTP. Every call ends in a reply, never an exception: a server that
/// is away, slow past the timeout or answers nonsense gives status 0 and the reason.
/// </summary>
public sealed class LeaderboardClient : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly HttpClient _http;

    /// <param name="server">The board's address, such as http://127.0.0.1:5080/.</param>
    /// <param name="handler">The transport; the machine's own when none is given.</param>
    public LeaderboardClient(Uri server, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        // A handler passed in belongs to this client from here on and is disposed with it.
        _http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        _http.BaseAddress = server.AbsoluteUri.EndsWith('/') ? server : new Uri(server.AbsoluteUri + "/");
        _http.Timeout = timeout ?? DefaultTimeout;
    }

    public Task<LeaderboardReply<PlayerRegistration>> RegisterAsync(string name) =>
        SendAsync(Post("v1/players", new PlayerRequest(name), LeaderboardWireJson.Default.PlayerRequest), LeaderboardWireJson.Default.PlayerRegistration);

    public Task<LeaderboardReply<BoardEntry>> SubmitAsync(string token, int level, long totalScore)
    {
        var request = new HttpRequestMessage(HttpMethod.Put, "v1/scores")
        {
            Content = JsonContent.Create(new ScoreSubmission(level, totalScore), LeaderboardWireJson.Default.ScoreSubmission),
        };
        return SendAsync(WithToken(request, token), LeaderboardWireJson.Default.BoardEntry);
    }

    public Task<LeaderboardReply<BoardEntries>> TopAsync(int count) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Get, "v1/top?count=" + count.ToString(CultureInfo.InvariantCulture)), LeaderboardWireJson.Default.BoardEntries);

    /// <summary>
    /// The id is escaped so that a slash or question mark in it stays inside its path segment
    /// instead of changing the route.
    /// </summary>
    public Task<LeaderboardReply<BoardEntries>> AroundAsync(string id, int count) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Get,
            "v1/around/" + Uri.EscapeDataString(id) + "?count=" + count.ToString(CultureInfo.InvariantCulture)), LeaderboardWireJson.Default.BoardEntries);

    public Task<LeaderboardReply<BoardEntries>> FriendsAsync(string id) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Get, "v1/friends/" + Uri.EscapeDataString(id)), LeaderboardWireJson.Default.BoardEntries);

    public Task<LeaderboardReply<BoardEntries>> AddFriendAsync(string token, string code) =>
        SendAsync(WithToken(Post("v1/friends", new FriendCodeRequest(code), LeaderboardWireJson.Default.FriendCodeRequest), token), LeaderboardWireJson.Default.BoardEntries);

    public void Dispose() => _http.Dispose();

    private static HttpRequestMessage Post<TBody>(string path, TBody body, JsonTypeInfo<TBody> type) =>
        new(HttpMethod.Post, path) { Content = JsonContent.Create(body, type) };

    private static HttpRequestMessage WithToken(HttpRequestMessage request, string token)
    {
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    /// <summary>
    /// Takes ownership of the request and disposes it with its content, so every call needs a newly
    /// built one.
    /// </summary>
    private async Task<LeaderboardReply<T>> SendAsync<T>(HttpRequestMessage request, JsonTypeInfo<T> type) where T : class
    {
        using (request)
        {
            try
            {
                // The whole body is buffered before this returns, so the client's timeout covers
                // the download as well as the wait for the headers.
                using var response = await _http.SendAsync(request).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                // The server's own status is passed on because callers act on it:
                // HttpLeaderboardService treats 401 as a refused token, 404 as an unknown player
                // or code and 422 as a score not to send again.
                if (!response.IsSuccessStatusCode) return new LeaderboardReply<T>(status, null, $"{request.Method} {request.RequestUri} answered {status}");
                var body = await response.Content.ReadFromJsonAsync(type).ConfigureAwait(false);
                // A body holding the JSON literal null parses without error but yields no object;
                // it gets status 0 even after a 200, so a reply with a success status has a body.
                return body is null
                    ? new LeaderboardReply<T>(0, null, $"{request.Method} {request.RequestUri} answered an empty body")
                    : new LeaderboardReply<T>(status, body, "");
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException or NotSupportedException)
            {
                // A timeout comes as a cancellation; its message says so.
                return new LeaderboardReply<T>(0, null, $"{request.Method} {request.RequestUri} failed: {error.Message}");
            }
        }
    }
}
