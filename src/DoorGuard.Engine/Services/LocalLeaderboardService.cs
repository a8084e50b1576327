/*
 * Keeps one JSON list of scores per leaderboard id in the plain store and answers queries from it.
 * ReportScore reads the list, adds the score, sorts, trims and writes it back. LoadScores builds
 * its answer at once through Query but queues it in _pending, and Answer calls back once the wait
 * is over. Attach sets this going by creating a Pump component whose Update runs Answer, so
 * nothing is delivered before Attach. No list is cached between calls: the store is the only state
 * the scores live in.
 */
using System.Globalization;
using System.Text.Json;

namespace DoorGuard.Engine;

/// <summary>
/// A leaderboard of this installation only: every reported score is kept in the plain store and lists
/// are ranked from them, best first; a list around the player centres on the result reported last.
/// Nobody else is on it, so the friends list is empty. Answers come a moment after the request, as they
/// would over the network.
/// </summary>
public sealed class LocalLeaderboardService : ILeaderboardService, IRunService
{
    /// <summary>
    /// Put before the leaderboard id to form the store key; ReportScore and Read must build the
    /// same key, or reported scores are not found again.
    /// </summary>
    public const string KeyPrefix = "leaderboard_";
    public const float AnswerSeconds = 0.4f;
    /// <summary>The best results kept; older, lower ones fall off.</summary>
    public const int Kept = 100;

    /// <summary>
    /// Answers waiting for delivery; Due is in the engine clock's real seconds since startup, the
    /// scale Answer compares against.
    /// </summary>
    private readonly List<(double Due, Action Answer)> _pending = [];
    private GameEngine? _engine;

    public bool IsLocal => true;

    void IRunService.Attach(GameEngine engine)
    {
        _engine = engine;
        var root = new GameObject("Leaderboard");
        // The pump has to outlive scene changes, or answers still queued at a load would not be
        // delivered.
        root.KeepAcrossLoads();
        root.Add(new Pump { Service = this });
    }

    public void ReportScore(string leaderboardId, long score, int level)
    {
        // The list shows the level beside the score; none (0) shows nothing.
        var tag = level > 0 ? level.ToString(CultureInfo.InvariantCulture) : "";
        var engine = GameEngine.Current;
        var entries = Read(engine.Stores.Plain, leaderboardId);
        entries.Add(new Entry { Value = score, Tag = tag, Date = engine.WallClock.Now.ToString(DateFormat, CultureInfo.InvariantCulture) });
        // Trimming cuts from the end, so the list must be sorted first. With 100 entries stored,
        // the new one makes 101 and the lowest goes, which may be the score just reported.
        entries.Sort(Best);
        if (entries.Count > Kept) entries.RemoveRange(Kept, entries.Count - Kept);
        engine.Stores.Plain.SetString(KeyPrefix + leaderboardId, JsonSerializer.Serialize(entries, LeaderboardJson.Default.ListEntry));
    }

    public void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection,
        LeaderboardTimeSpan timeSpan, Action<LeaderboardScoreData> onComplete)
    {
        var engine = GameEngine.Current;
        var data = Query(engine, leaderboardId, start, rowCount, collection, timeSpan);
        // The data is already computed here, so a score reported during the wait is missing from
        // this answer. Only the callback is delayed, and it runs from the pump's Update rather
        // than inside this call.
        _pending.Add((engine.Clock.RealtimeSinceStartup + AnswerSeconds, () => onComplete(data)));
    }

    private static LeaderboardScoreData Query(GameEngine engine, string leaderboardId, LeaderboardStart start, int rowCount,
        LeaderboardCollection collection, LeaderboardTimeSpan timeSpan)
    {
        var entries = Read(engine.Stores.Plain, leaderboardId);
        if (collection == LeaderboardCollection.Social) entries.Clear();
        // The spans roll back from the present moment rather than following calendar days: at
        // 15:00, Daily reaches back to 15:00 yesterday.
        var since = timeSpan switch
        {
            LeaderboardTimeSpan.Daily => engine.WallClock.Now.AddDays(-1),
            LeaderboardTimeSpan.Weekly => engine.WallClock.Now.AddDays(-7),
            _ => DateTime.MinValue,
        };
        // An entry whose date cannot be read counts as DateTime.MinValue, so it drops out of the
        // daily and weekly lists but stays in AllTime, where nothing is earlier than the limit.
        entries.RemoveAll(e => DateOf(e) < since);
        rowCount = Math.Max(0, rowCount);
        var latest = Latest(entries);
        // Centres the window on the latest result, then shifts it to stay inside the list. With 50
        // entries and 10 rows, latest 20 gives first 15; latest 48 gives 43, clamped to 40 so that
        // ten rows remain. The inner Max keeps the upper bound from going below zero when the list
        // is shorter than the window, as Math.Clamp throws if its bounds cross.
        var first = start == LeaderboardStart.PlayerCentered ? Math.Clamp(latest - rowCount / 2, 0, Math.Max(0, entries.Count - rowCount)) : 0;
        var rows = new List<LeaderboardScore>();
        // Ranks count within the filtered list, so the same score can rank differently in each
        // time span.
        for (var i = first; i < entries.Count && rows.Count < rowCount; i++)
            rows.Add(new LeaderboardScore(i + 1, "", entries[i].Value, IsLocalUser: true, entries[i].Tag, DateOf(entries[i])));
        // Turns the place in the list into an index into the returned rows: latest 20 with first
        // 15 gives row 5. An empty board has latest -1, which fails the first test and stays -1.
        var playerRow = latest >= first && latest < first + rows.Count ? latest - first : -1;
        return new LeaderboardScoreData(Valid: true, entries.Count, rows, playerRow);
    }

    /// <summary>Where the player stands now: the place of the result reported last, -1 on an empty board.</summary>
    private static int Latest(List<Entry> entries)
    {
        if (entries.Count == 0) return -1;
        var latest = 0;
        // Stored dates are only precise to the second. The strict comparison settles a tie in
        // favour of the entry nearer the top.
        for (var i = 1; i < entries.Count; i++)
            if (DateOf(entries[i]) > DateOf(entries[latest])) latest = i;
        return latest;
    }

    private void Answer()
    {
        if (_engine is null || _pending.Count == 0) return;
        var now = _engine.Clock.RealtimeSinceStartup;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > now) continue;
            var answer = _pending[i].Answer;
            // Removed before the callback runs, so a callback that requests scores again finds a
            // consistent queue. Stepping i back revisits the slot the next entry has just moved
            // into.
            _pending.RemoveAt(i--);
            answer();
        }
    }

    /// <summary>
    /// Stored entries are written and parsed with this exact pattern; changing it makes the dates
    /// already saved unreadable to DateOf.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Arguments are swapped for descending order, and CompareTo avoids the overflow that
    /// subtracting two long values could cause.
    /// </summary>
    private static readonly Comparison<Entry> Best = (a, b) => b.Value.CompareTo(a.Value);

    private static DateTime DateOf(Entry entry) =>
        DateTime.TryParseExact(entry.Date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;

    /// <summary>
    /// Returns a fresh list the caller may change freely, as Query does when filtering. Missing,
    /// null or malformed JSON gives an empty list, and the next ReportScore then overwrites the
    /// stored text.
    /// </summary>
    private static List<Entry> Read(IPlainStore plain, string leaderboardId)
    {
        var stored = plain.GetString(KeyPrefix + leaderboardId);
        if (stored.Length == 0) return [];
        try
        {
            var entries = JsonSerializer.Deserialize(stored, LeaderboardJson.Default.ListEntry) ?? [];
            entries.Sort(Best);
            return entries;
        }
        catch (JsonException error)
        {
            Log.Error($"stored leaderboard {leaderboardId} is unreadable ({error.Message}); it starts empty");
            return [];
        }
    }

    /// <summary>
    /// The property names are the keys of the stored JSON, so renaming one loses that value from
    /// lists already saved.
    /// </summary>
    internal sealed class Entry
    {
        public long Value { get; set; }
        public string Tag { get; set; } = "";
        public string Date { get; set; } = "";
    }

    /// <summary>Delivers due answers once a frame.</summary>
    private sealed class Pump : Component
    {
        public LocalLeaderboardService? Service;

        protected override void Update() => Service?.Answer();
    }
}
