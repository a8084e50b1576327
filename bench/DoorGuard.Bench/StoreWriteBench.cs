using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using DoorGuard.Engine;
using DoorGuard.Ui;
using Microsoft.Data.Sqlite;
using Perfolizer.Mathematics.OutlierDetection;
using SQLitePCL;

namespace DoorGuard.Bench;

/// <summary>
/// One durable write to each store of a real save file, against a bare SQLite upsert of a 32-byte blob
/// on a file with the same pragmas, so the cost of the store's own work shows as a ratio. The bare
/// upsert is a prepared statement bound and stepped on the connection's handle, as the store's are;
/// the same upsert through the library's command objects is timed beside it for the record. Benchmarks
/// run one after the other, each in its own process, so the load of a shared machine can differ
/// between them; <see cref="SecureAgainstBare"/> therefore also times the three in alternation.
/// Each iteration is one pair of writes after BenchmarkDotNet's full collection, so every write starts
/// with cold caches, as a write in the game does after a frame's drawing; a warm loop of writes
/// shows a smaller gap, as the store's cipher runs more code than the upsert.
/// </summary>
[Config(typeof(SingleWrites))]
[MemoryDiagnoser]
public class StoreWriteBench
{
    private const int BlobSize = 32;

    private string _folder = "";
    private SaveFile _save = null!;
    private SqliteConnection _bare = null!;
    private sqlite3_stmt _bareUpsert = null!;
    private SqliteConnection _library = null!;
    private SqliteCommand _libraryUpsert = null!;
    private readonly byte[] _blob = new byte[BlobSize];
    private int _value;
    // Room for every write of the run (and the few of BenchmarkDotNet's jitting stage), so recording one never grows a list while the clock runs.
    private readonly List<double> _bareTimes = new(SingleWrites.Warmup + SingleWrites.Measured + 16);
    private readonly List<double> _secureTimes = new(SingleWrites.Warmup + SingleWrites.Measured + 16);
    private readonly List<double> _libraryTimes = new(SingleWrites.Warmup + SingleWrites.Measured + 16);
    private Action[] _writes = null!;
    private List<double>[] _times = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "doorguard-bench-" + Guid.NewGuid().ToString("N"));
        _save = SaveFile.Open(_folder, null);
        _bare = OpenBare("bare.db");
        raw.sqlite3_prepare_v2(_bare.Handle, Upsert, out _bareUpsert);
        _library = OpenBare("library.db");
        _libraryUpsert = _library.CreateCommand();
        _libraryUpsert.CommandText = Upsert.Replace("?1", "$key").Replace("?2", "$value");
        _libraryUpsert.Parameters.Add("$key", SqliteType.Text).Value = "Gold";
        _libraryUpsert.Parameters.Add("$value", SqliteType.Blob).Value = _blob;
        _libraryUpsert.Prepare();
        // Made once, so timing them allocates nothing.
        _writes = [BareUpsert, SecureWrite, LibraryUpsert];
        _times = [_bareTimes, _secureTimes, _libraryTimes];
    }

    private const string Upsert = "INSERT INTO bare (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    // Each bare file on its own, so each takes one commit a write, as the save does.
    private SqliteConnection OpenBare(string name)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(_folder, name)};Pooling=False");
        connection.Open();
        using var setup = connection.CreateCommand();
        setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; " +
            "CREATE TABLE bare (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID";
        setup.ExecuteNonQuery();
        return connection;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_secureTimes.Count > SingleWrites.Warmup) Console.WriteLine(AlternationSummary());
        _bareUpsert.Dispose();
        _bare.Dispose();
        _libraryUpsert.Dispose();
        _library.Dispose();
        _save.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Not marked as BenchmarkDotNet's baseline: its ratio columns pair every sample with every other, minutes for 10000 writes.
    [Benchmark]
    public void BareUpsert()
    {
        // A new value each time, as a sealed value is, and the key bound each time, as the store binds it.
        _blob[++_value % BlobSize]++;
        raw.sqlite3_bind_text16(_bareUpsert, 1, "Gold".AsSpan());
        raw.sqlite3_bind_blob(_bareUpsert, 2, _blob);
        if (raw.sqlite3_step(_bareUpsert) != raw.SQLITE_DONE) throw new InvalidOperationException("the bare upsert failed");
        raw.sqlite3_reset(_bareUpsert);
    }

    /// <summary>The bare upsert through the library's prepared command, as the store wrote before.</summary>
    [Benchmark]
    public void LibraryUpsert()
    {
        _blob[++_value % BlobSize]++;
        _libraryUpsert.ExecuteNonQuery();
    }

    [Benchmark]
    public void PlainWrite() => _save.Stores.Plain.SetInt("last_level", ++_value);

    [Benchmark]
    public void SecureWrite() => _save.Stores.Secure.SetInt("Gold", ++_value);

    /// <summary>
    /// One bare upsert, one secure write and one upsert through the library, each timed on its own,
    /// in each of the six orders in turn, so each comes first after the collection as often as the others.
    /// </summary>
    [Benchmark]
    public void SecureAgainstBare()
    {
        var order = Orders[_secureTimes.Count % Orders.Length];
        foreach (var write in order) _times[write].Add(Time(_writes[write]));
    }

    private static readonly int[][] Orders = [[0, 1, 2], [1, 2, 0], [2, 0, 1], [0, 2, 1], [2, 1, 0], [1, 0, 2]];

    private static double Time(Action write)
    {
        var start = Stopwatch.GetTimestamp();
        write();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    // The warm-up writes are left out, as BenchmarkDotNet leaves out its warm-up iterations. The medians
    // show the gap of a typical write, the p99s (the goal) the tail a loaded machine adds to both.
    private string AlternationSummary()
    {
        var bare = AfterWarmup(_bareTimes);
        var secure = AfterWarmup(_secureTimes);
        var library = AfterWarmup(_libraryTimes);
        var (bareP99, secureP99, libraryP99) = (Percentile(bare, 0.99), Percentile(secure, 0.99), Percentile(library, 0.99));
        return FormattableString.Invariant($"alternation: {secure.Length} triples, median bare {Percentile(bare, 0.5):F2} μs, secure {Percentile(secure, 0.5):F2} μs, library bare {Percentile(library, 0.5):F2} μs; ") +
            FormattableString.Invariant($"p99 bare {bareP99:F2} μs, secure {secureP99:F2} μs, library bare {libraryP99:F2} μs (secure/library bare {secureP99 / libraryP99:F3}); secure/bare p99 ratio {secureP99 / bareP99:F3}");
    }

    private static double[] AfterWarmup(List<double> times) => times.Skip(SingleWrites.Warmup).Order().ToArray();

    private static double Percentile(double[] sorted, double fraction) => sorted[(int)Math.Ceiling(sorted.Length * fraction) - 1];

    /// <summary>
    /// Times every write on its own, keeps the slow ones, and adds the p99 column that
    /// BenchmarkDotNet lacks, so the tail a player could feel is in the table, with its ratio
    /// to the bare upsert's p99.
    /// </summary>
    private sealed class SingleWrites : ManualConfig
    {
        public const int Warmup = 200;
        // The p99 is then the 100th slowest write: with 50, sampling alone moved a run's p99 by several percent.
        public const int Measured = 10000;

        public SingleWrites()
        {
            AddJob(Job.Default
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithWarmupCount(Warmup)
                .WithIterationCount(Measured)
                .WithLaunchCount(1)
                .WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(StatisticColumn.P50, StatisticColumn.P95, new P99Column(ratio: false), new P99Column(ratio: true));
        }
    }

    private sealed class P99Column(bool ratio) : IColumn
    {
        public string Id => ratio ? "P99Ratio" : "P99";
        public string ColumnName => ratio ? "P99 ratio" : "P99";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => ratio ? 1 : 0;
        public bool IsNumeric => true;
        public UnitType UnitType => ratio ? UnitType.Dimensionless : UnitType.Time;
        public string Legend => ratio ? "99th percentile against the bare upsert's" : "99th percentile of all measured writes";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            if (P99(summary, benchmarkCase) is not { } p99) return "-";
            if (!ratio) return (p99 / 1000).ToString("N2", CultureInfo.InvariantCulture) + " μs";
            return summary.BenchmarksCases.FirstOrDefault(c => c.Descriptor.WorkloadMethod.Name == nameof(BareUpsert)) is { } bare && P99(summary, bare) is { } bareP99
                ? (p99 / bareP99).ToString("N2", CultureInfo.InvariantCulture)
                : "-";
        }

        private static double? P99(Summary summary, BenchmarkCase benchmarkCase) =>
            summary[benchmarkCase]?.ResultStatistics?.Percentiles.Percentile(99);
    }
}
