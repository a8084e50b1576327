using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using DoorGuard.Platform;
using Microsoft.Data.Sqlite;
using Perfolizer.Mathematics.OutlierDetection;

namespace DoorGuard.Bench;

/// <summary>
/// One durable write to each store of a real save file, against a bare SQLite upsert of a 32-byte blob
/// on a file with the same pragmas, so the cost of the store's own work shows as a ratio. Benchmarks
/// run one after the other, each in its own process, so the load of a shared machine can differ
/// between them; <see cref="SecureAgainstBare"/> therefore also times the two in alternation.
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
    private SqliteCommand _bareUpsert = null!;
    private readonly byte[] _blob = new byte[BlobSize];
    private int _value;
    // Room for every write of the run (and the few of BenchmarkDotNet's jitting stage), so recording one never grows a list while the clock runs.
    private readonly List<double> _bareTimes = new(SingleWrites.Warmup + SingleWrites.Measured + 16);
    private readonly List<double> _secureTimes = new(SingleWrites.Warmup + SingleWrites.Measured + 16);
    private Action _bareWrite = null!;
    private Action _secureWrite = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "doorguard-bench-" + Guid.NewGuid().ToString("N"));
        _save = SaveFile.Open(_folder, null);
        _bare = new SqliteConnection($"Data Source={Path.Combine(_folder, "bare.db")};Pooling=False");
        _bare.Open();
        using (var setup = _bare.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; " +
                "CREATE TABLE bare (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID";
            setup.ExecuteNonQuery();
        }
        _bareUpsert = _bare.CreateCommand();
        _bareUpsert.CommandText = "INSERT INTO bare (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _bareUpsert.Parameters.Add("$key", SqliteType.Text).Value = "Gold";
        _bareUpsert.Parameters.Add("$value", SqliteType.Blob).Value = _blob;
        _bareUpsert.Prepare();
        // Made once, so timing them allocates nothing.
        _bareWrite = BareUpsert;
        _secureWrite = SecureWrite;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_secureTimes.Count > SingleWrites.Warmup) Console.WriteLine(AlternationSummary());
        _bareUpsert.Dispose();
        _bare.Dispose();
        _save.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Not marked as BenchmarkDotNet's baseline: its ratio columns pair every sample with every other, minutes for 10000 writes.
    [Benchmark]
    public void BareUpsert()
    {
        // A new value each time, as a sealed value is.
        _blob[++_value % BlobSize]++;
        _bareUpsert.ExecuteNonQuery();
    }

    [Benchmark]
    public void PlainWrite() => _save.Stores.Plain.SetInt("last_level", ++_value);

    [Benchmark]
    public void SecureWrite() => _save.Stores.Secure.SetInt("Gold", ++_value);

    /// <summary>One bare upsert and one secure write, each timed on its own, the first of the two swapped every time.</summary>
    [Benchmark]
    public void SecureAgainstBare()
    {
        var secureFirst = (_secureTimes.Count & 1) == 0;
        if (secureFirst) _secureTimes.Add(Time(_secureWrite));
        _bareTimes.Add(Time(_bareWrite));
        if (!secureFirst) _secureTimes.Add(Time(_secureWrite));
    }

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
        var (bareP99, secureP99) = (Percentile(bare, 0.99), Percentile(secure, 0.99));
        return FormattableString.Invariant($"alternation: {secure.Length} pairs, median bare {Percentile(bare, 0.5):F2} μs, secure {Percentile(secure, 0.5):F2} μs; p99 bare {bareP99:F2} μs, secure {secureP99:F2} μs, secure/bare p99 ratio {secureP99 / bareP99:F3}");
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
