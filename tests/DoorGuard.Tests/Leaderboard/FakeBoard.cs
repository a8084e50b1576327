/*
 * Answers leaderboard HTTP calls from memory: SendAsync records the request, applies any failure
 * the test has set, then hands it to Route, which picks the reply by method and path. The player
 * list is shared between the test and the threads that send requests, so Add and the routing both
 * hold a lock on it. List and Row shape the JSON and Answer wraps it with a status. Failing and
 * Revoked are read on each request, so a test can change the board's behaviour between two calls.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;

namespace DoorGuard.Tests.Leaderboard;

/// <summary>
/// A board server in memory behind the client's HTTP handler: it registers players, keeps their best
/// score and answers the list routes as the real one does. A test can make it fail (a status, or no
/// connection at all) and sees every request it was sent.
/// </summary>
public sealed class FakeBoard : HttpMessageHandler
{
    /// <summary>
    /// Tests and Route work on the same instance, so a test can set a stored level or score
    /// directly and the next request is judged against it.
    /// </summary>
    public sealed record Player(string Id, string Name, string Token, string Code)
    {
        public int Level;
        public long TotalScore;
        /// <summary>
        /// Holds ids, not codes. Adding a friend goes one way: the other player's list is left as
        /// it was.
        /// </summary>
        public List<string> Friends = [];
    }

    public sealed record Request(string Method, string Path, string? Token, string Body);

    /// <summary>
    /// Source of ids, tokens and codes. It keeps counting when Players is cleared, so a player who
    /// joins again gets a new id.
    /// </summary>
    private int _next;

    public List<Player> Players { get; } = [];
    /// <summary>
    /// Concurrent because requests can arrive on other threads while a test is counting them.
    /// </summary>
    public ConcurrentQueue<Request> Requests { get; } = new();
    /// <summary>When set, every request answers this status (0: the connection is refused).</summary>
    public int? Failing { get; set; }
    /// <summary>Tokens the board no longer takes, as after its data was lost.</summary>
    public HashSet<string> Revoked { get; } = [];

    public Player Add(string name, int level = 0, long totalScore = 0)
    {
        // Route reaches this with the lock already held, which works because a thread may take
        // again a lock it owns.
        lock (Players)
        {
            var n = ++_next;
            var id = n.ToString("x16");
            // For n = 1 this is 32 bytes of value 1 in URL-safe base64 without padding, beside id
            // 0000000000000001 and code CODE0001. The byte wraps after 255, but the id in front
            // keeps tokens distinct.
            var secret = Convert.ToBase64String(Enumerable.Repeat((byte)n, 32).ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
            var player = new Player(id, name, id + "." + secret, "CODE" + n.ToString("D4")) { Level = level, TotalScore = totalScore };
            Players.Add(player);
            return player;
        }
    }

    public IEnumerable<Request> Sent(string method, string pathStart) => Requests.Where(r => r.Method == method && r.Path.StartsWith(pathStart, StringComparison.Ordinal));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        var token = request.Headers.Authorization?.Parameter;
        var path = request.RequestUri!.PathAndQuery;
        // Recorded before any failure, so a refused call still counts as sent.
        Requests.Enqueue(new Request(request.Method.Method, path, token, body));
        if (Failing is 0) throw new HttpRequestException("Connection refused");
        if (Failing is { } status) return Answer((HttpStatusCode)status, """{"title":"failing"}""");
        lock (Players) return Route(request.Method.Method, path, token, body);
    }

    private HttpResponseMessage Route(string method, string path, string? token, string body)
    {
        // A missing, revoked or unknown token gives null, which the score and friend routes answer
        // with 401.
        var me = token is null || Revoked.Contains(token) ? null : Players.FirstOrDefault(p => p.Token == token);
        // Without a body this is an undefined element, and reading a property from it would throw;
        // the GET routes don't touch it.
        var json = body.Length > 0 ? JsonDocument.Parse(body).RootElement : default;
        switch (method, path.Split('?')[0])
        {
            case ("POST", "/v1/players"):
                var added = Add(json.GetProperty("name").GetString()!);
                return Answer(HttpStatusCode.OK, JsonSerializer.Serialize(new { id = added.Id, token = added.Token, friendCode = added.Code }));
            case ("PUT", "/v1/scores"):
                if (me is null) return Answer(HttpStatusCode.Unauthorized, "{}");
                var (level, score) = (json.GetProperty("level").GetInt32(), json.GetProperty("totalScore").GetInt64());
                // At most 300 points per level, and neither value may fall: level 1 takes 300 but
                // not 301, and a player at level 5 is refused level 1. Equal values pass, so the
                // same score can be sent twice.
                if (score > 300L * level || level < me.Level || score < me.TotalScore) return Answer(HttpStatusCode.UnprocessableEntity, "{}");
                (me.Level, me.TotalScore) = (level, score);
                return Answer(HttpStatusCode.OK, JsonSerializer.Serialize(Row(me, 1)));
            case ("POST", "/v1/friends"):
                if (me is null) return Answer(HttpStatusCode.Unauthorized, "{}");
                var friend = Players.FirstOrDefault(p => p.Code == json.GetProperty("code").GetString());
                if (friend is null) return Answer(HttpStatusCode.NotFound, "{}");
                me.Friends.Add(friend.Id);
                return Answer(HttpStatusCode.OK, List([me, friend]));
            case ("GET", "/v1/top"):
                return Answer(HttpStatusCode.OK, List(Players));
            // The id only decides between a list and 404; the reply is the whole board, not a
            // window around the player.
            case ("GET", var around) when around.StartsWith("/v1/around/", StringComparison.Ordinal):
                return Players.Any(p => p.Id == around["/v1/around/".Length..]) ? Answer(HttpStatusCode.OK, List(Players)) : Answer(HttpStatusCode.NotFound, "{}");
            case ("GET", var friends) when friends.StartsWith("/v1/friends/", StringComparison.Ordinal):
                var owner = Players.FirstOrDefault(p => p.Id == friends["/v1/friends/".Length..]);
                return owner is null ? Answer(HttpStatusCode.NotFound, "{}")
                    : Answer(HttpStatusCode.OK, List([owner, .. Players.Where(p => owner.Friends.Contains(p.Id))]));
            default:
                return Answer(HttpStatusCode.NotFound, "{}");
        }
    }

    private static object Row(Player p, int rank) => new { rank, id = p.Id, name = p.Name, level = p.Level, totalScore = p.TotalScore };

    /// <summary>
    /// Ranks count from 1 within the list given, so friends are ranked among themselves. Ties keep
    /// their incoming order because the sort is stable.
    /// </summary>
    private static string List(IEnumerable<Player> players) =>
        JsonSerializer.Serialize(new { entries = players.OrderByDescending(p => p.TotalScore).Select((p, i) => Row(p, i + 1)) });

    private static HttpResponseMessage Answer(HttpStatusCode status, string json) =>
        new(status) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
}
