using System.Buffers.Binary;
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Globalization;

namespace DoorGuard.Engine;

/// <summary>
/// The online board. Calls run on the thread pool with a timeout; their answers wait in a queue that a
/// component drains once a frame, so stores and callbacks are only touched on the main thread and a frame
/// never waits for the network. The score to send is kept in the save until the server took it or
/// refused it for good, and sent at start and after every level. While the server cannot be reached the
/// lists come from the results played on this computer, marked offline.
/// </summary>
public sealed class HttpLeaderboardService : ILeaderboardService, IOnlineLeaderboard, IRunService, IDisposable
{
    /// <summary>Plain store: the public id, the friend code and the name the player is registered under.</summary>
    public const string PlayerIdKey = "leaderboard_player_id";
    public const string FriendCodeKey = "leaderboard_friend_code";
    public const string PlayerNameKey = "leaderboard_player_name";
    /// <summary>Secure store: the token's 32-byte secret as eight sealed integers, this prefix and 0..7.</summary>
    public const string TokenKeyPrefix = "leaderboard_token_";
    /// <summary>Secure store: the level and total score not yet taken by the server; level 0 when nothing waits.</summary>
    public const string PendingLevelKey = "leaderboard_pending_level";
    public const string PendingScoreKey = "leaderboard_pending_score";
    public const int SecretBytes = 32;
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(6);

    private readonly LeaderboardClient _client;
    private readonly LocalLeaderboardService _local = new();
    private readonly ConcurrentQueue<Action> _answers = new();
    private readonly string? _givenName;
    private readonly bool _nameByDefault;
    private int _inFlight;
    private bool _sending, _sendAgain, _registering;
    /// <summary>Who waits for the registration under way.</summary>
    private Action<OnlineOutcome>? _joinWaiters;
    /// <summary>Set once the player registered again after a refused token, until a score goes through: at most once per score.</summary>
    private bool _rejoined;
    private GameEngine? _engine;

    /// <param name="playerName">The name to register under when none is stored yet.</param>
    /// <param name="nameByDefault">With no name given or stored: "Player" and four digits, instead of waiting for the player to choose one.</param>
    public HttpLeaderboardService(LeaderboardClient client, string? playerName, bool nameByDefault)
    {
        _client = client;
        _givenName = playerName;
        _nameByDefault = nameByDefault;
    }

    public bool IsLocal => false;

    public bool Offline { get; private set; }

    public string PlayerName => Plain.GetString(PlayerNameKey);

    public string FriendCode => Plain.GetString(FriendCodeKey);

    public bool IsRegistered => Plain.GetString(PlayerIdKey).Length > 0;

    private GameEngine Run => _engine ?? GameEngine.Current;
    private IPlainStore Plain => Run.Stores.Plain;
    private ISecureStore Secure => Run.Stores.Secure;

    void IRunService.Attach(GameEngine engine)
    {
        _engine = engine;
        ((IRunService)_local).Attach(engine);
        var root = new GameObject("OnlineLeaderboard");
        root.KeepAcrossLoads();
        root.Add(new Pump { Service = this });
        if (!IsRegistered && PlayerName.Length == 0)
        {
            var name = _givenName ?? (_nameByDefault ? "Player" + engine.Random.Int(0, 9999).ToString("D4", CultureInfo.InvariantCulture) : null);
            if (name is not null) Plain.SetString(PlayerNameKey, name);
        }
        // A score left from an earlier run goes first; with nothing waiting the player still joins, to have a friend code.
        if (Secure.GetInt(PendingLevelKey) > 0) Send();
        else if (!IsRegistered && PlayerName.Length > 0) Join(null);
    }

    public void ReportScore(string leaderboardId, long score, int level)
    {
        _local.ReportScore(leaderboardId, score, level);
        Secure.SetInt(PendingLevelKey, Math.Max(level, Secure.GetInt(PendingLevelKey)));
        Secure.SetInt(PendingScoreKey, (int)Math.Min(score, int.MaxValue));
        Send();
    }

    public void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection,
        LeaderboardTimeSpan timeSpan, Action<LeaderboardScoreData> onComplete)
    {
        var id = Plain.GetString(PlayerIdKey);
        rowCount = Math.Clamp(rowCount, 1, 100);
        if (collection == LeaderboardCollection.Social && id.Length == 0)
        {
            // Nobody to be friends with before joining.
            _answers.Enqueue(() => onComplete(new LeaderboardScoreData(true, 0, [])));
            return;
        }
        Task<LeaderboardReply<BoardEntries>> List() => collection == LeaderboardCollection.Social ? _client.FriendsAsync(id)
            : start == LeaderboardStart.PlayerCentered && id.Length > 0 ? _client.AroundAsync(id, rowCount)
            : _client.TopAsync(rowCount);
        Call(List, reply =>
        {
            if (reply.Succeeded)
            {
                Offline = false;
                onComplete(Rows(reply.Body!, Plain.GetString(PlayerIdKey)));
                return;
            }
            Log.Warning($"leaderboard list: {reply.Error}; the results of this computer are shown");
            if (reply.Unreachable) Offline = true;
            else if (reply.Status == 404 && id.Length > 0 && id == Plain.GetString(PlayerIdKey))
            {
                // The board no longer knows this player (its data was lost): join again under the same name.
                Forget();
                if (PlayerName.Length > 0) Join(null);
            }
            _local.LoadScores(leaderboardId, start, rowCount, collection, timeSpan, local => onComplete(local with { Offline = true }));
        });
    }

    public void Register(string name, Action<OnlineOutcome> done)
    {
        if (IsRegistered)
        {
            done(OnlineOutcome.Done);
            return;
        }
        Plain.SetString(PlayerNameKey, name);
        Join(done);
    }

    public void AddFriend(string code, Action<OnlineOutcome> done)
    {
        if (!TryToken(out var token))
        {
            done(OnlineOutcome.Refused);
            return;
        }
        Call(() => _client.AddFriendAsync(token, code), reply =>
        {
            Offline = reply.Unreachable;
            if (reply.Status == 401) Forget();
            if (!reply.Succeeded) Log.Warning($"adding a friend: {reply.Error}");
            done(reply.Succeeded ? OnlineOutcome.Done : reply.Unreachable ? OnlineOutcome.Offline : reply.Status == 404 ? OnlineOutcome.NotFound : OnlineOutcome.Refused);
        });
    }

    /// <summary>
    /// Waits, on the calling main thread, until no call is under way or the time is up, delivering answers
    /// as they come: what a run that ends calls so its last score is not left behind in flight.
    /// </summary>
    public void Settle(TimeSpan within)
    {
        var until = DateTime.UtcNow + within;
        while (DateTime.UtcNow < until)
        {
            Deliver();
            if (Volatile.Read(ref _inFlight) == 0 && _answers.IsEmpty) return;
            Thread.Sleep(5);
        }
        Log.Warning("leaderboard: calls still under way at exit; a score not yet taken stays in the save for the next start");
    }

    /// <summary>Gives calls under way up to <see cref="SettleTime"/> to end, delivering their answers, then closes the connections.</summary>
    public void Dispose()
    {
        Settle(SettleTime);
        _client.Dispose();
    }

    /// <summary>Sends the waiting score, joining first when needed; one send at a time, the newest score last.</summary>
    private void Send()
    {
        // A registration under way sends when it is done.
        if (_registering) return;
        if (_sending)
        {
            _sendAgain = true;
            return;
        }
        var (level, score) = (Secure.GetInt(PendingLevelKey), Secure.GetInt(PendingScoreKey));
        if (level <= 0) return;
        if (!TryToken(out var token))
        {
            // Without a name yet the score waits in the save until the player chooses one.
            if (PlayerName.Length > 0) Join(null);
            return;
        }
        _sending = true;
        Call(() => _client.SubmitAsync(token, level, score), reply =>
        {
            _sending = false;
            Offline = reply.Unreachable;
            if (reply.Succeeded || reply.Status == 422)
            {
                _rejoined = false;
                if (!reply.Succeeded) Log.Warning($"leaderboard: level {level} with total score {score} refused for good ({reply.Error}); it is not sent again");
                // A newer score that came meanwhile stays for the next send.
                if (Secure.GetInt(PendingLevelKey) == level && Secure.GetInt(PendingScoreKey) == score) Secure.SetInt(PendingLevelKey, 0);
            }
            else if (reply.Status is 401 && !_rejoined)
            {
                Log.Warning($"leaderboard: the stored token was refused ({reply.Error}); the player registers again");
                _rejoined = true;
                Forget();
                _sendAgain = true;
            }
            else Log.Warning($"leaderboard: level {level} with total score {score} not sent ({reply.Error}); it is kept for later");
            if (_sendAgain && !Offline)
            {
                _sendAgain = false;
                Send();
            }
        });
    }

    private void Join(Action<OnlineOutcome>? done)
    {
        _joinWaiters += done;
        if (_registering) return;
        _registering = true;
        var name = PlayerName;
        Call(() => _client.RegisterAsync(name), reply =>
        {
            _registering = false;
            Offline = reply.Unreachable;
            var outcome = reply.Succeeded && Keep(reply.Body!) ? OnlineOutcome.Done : reply.Unreachable ? OnlineOutcome.Offline : OnlineOutcome.Refused;
            if (outcome != OnlineOutcome.Done)
            {
                Log.Warning($"leaderboard: registering as \"{name}\" failed ({reply.Error})");
                // A name the server refuses is not tried again; the settings ask for another.
                if (outcome == OnlineOutcome.Refused) Plain.SetString(PlayerNameKey, "");
            }
            var waiters = _joinWaiters;
            _joinWaiters = null;
            waiters?.Invoke(outcome);
            if (outcome == OnlineOutcome.Done) Send();
        });
    }

    /// <summary>Stores the registration: id and code in the plain store, the token's secret sealed.</summary>
    private bool Keep(PlayerRegistration registration)
    {
        var secret = new byte[SecretBytes];
        if (!TryReadSecret(registration, secret))
        {
            Log.Error("leaderboard: the server's token is not of the form id.secret; the registration is not kept");
            return false;
        }
        Run.Stores.Together(() =>
        {
            for (var i = 0; i < SecretBytes / sizeof(int); i++)
                Secure.SetInt(TokenKeyPrefix + i.ToString(CultureInfo.InvariantCulture), BinaryPrimitives.ReadInt32LittleEndian(secret.AsSpan(i * sizeof(int))));
            Plain.SetString(PlayerIdKey, registration.Id);
            Plain.SetString(FriendCodeKey, registration.FriendCode);
        });
        Log.Info($"leaderboard: registered as \"{PlayerName}\"");
        return true;
    }

    /// <summary>The secret of a token "id.secret" whose id is the registration's own.</summary>
    private static bool TryReadSecret(PlayerRegistration registration, byte[] secret)
    {
        var dot = registration.Token.IndexOf('.');
        if (dot < 0 || !registration.Token.AsSpan(0, dot).SequenceEqual(registration.Id)) return false;
        try
        {
            return Base64Url.TryDecodeFromChars(registration.Token.AsSpan(dot + 1), secret, out var written) && written == SecretBytes;
        }
        catch (FormatException)
        {
            // Stray bits in the last character throw rather than fail.
            return false;
        }
    }

    private bool TryToken(out string token)
    {
        var id = Plain.GetString(PlayerIdKey);
        token = "";
        if (id.Length == 0) return false;
        Span<byte> secret = stackalloc byte[SecretBytes];
        for (var i = 0; i < SecretBytes / sizeof(int); i++)
            BinaryPrimitives.WriteInt32LittleEndian(secret[(i * sizeof(int))..], Secure.GetInt(TokenKeyPrefix + i.ToString(CultureInfo.InvariantCulture)));
        token = id + "." + Base64Url.EncodeToString(secret);
        return true;
    }

    /// <summary>Drops a registration the server no longer takes; the name stays, to join again under it.</summary>
    private void Forget()
    {
        Plain.SetString(PlayerIdKey, "");
        Plain.SetString(FriendCodeKey, "");
    }

    private static LeaderboardScoreData Rows(BoardEntries list, string ownId)
    {
        var rows = new List<LeaderboardScore>(list.Entries.Count);
        var playerRow = -1;
        foreach (var entry in list.Entries)
        {
            var own = entry.Id == ownId;
            if (own) playerRow = rows.Count;
            rows.Add(new LeaderboardScore((int)entry.Rank, entry.Name, entry.TotalScore, own,
                entry.Level.ToString(CultureInfo.InvariantCulture), DateTime.MinValue));
        }
        return new LeaderboardScoreData(true, rows.Count, rows, playerRow);
    }

    /// <summary>Runs a call off the main thread; its answer is delivered on the main thread by <see cref="Deliver"/>.</summary>
    private void Call<T>(Func<Task<LeaderboardReply<T>>> call, Action<LeaderboardReply<T>> answered) where T : class
    {
        Interlocked.Increment(ref _inFlight);
        Task.Run(async () =>
        {
            LeaderboardReply<T> reply;
            try
            {
                reply = await call().ConfigureAwait(false);
            }
            catch (Exception error)
            {
                // The client turns the network's faults into replies; anything else still reaches the log and ends the call.
                reply = new LeaderboardReply<T>(0, null, $"the call failed: {error.GetType().Name}: {error.Message}");
            }
            _answers.Enqueue(() => answered(reply));
            // After the answer is queued, so a settling main thread sees one or the other.
            Interlocked.Decrement(ref _inFlight);
        });
    }

    private void Deliver()
    {
        while (_answers.TryDequeue(out var answer)) answer();
    }

    /// <summary>Delivers arrived answers once a frame.</summary>
    private sealed class Pump : Component
    {
        public HttpLeaderboardService? Service;

        protected override void Update() => Service?.Deliver();
    }
}
