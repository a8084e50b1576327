using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using DoorGuard.Platform;
using Perfolizer.Mathematics.OutlierDetection;

namespace DoorGuard.Bench;

/// <summary>One durable write to each store of a real save file.</summary>
[Config(typeof(SingleWrites))]
[MemoryDiagnoser]
public class StoreWriteBench
{
    private string _folder = "";
    private SaveFile _save = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "doorguard-bench-" + Guid.NewGuid().ToString("N"));
        _save = SaveFile.Open(_folder, null);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _save.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void PlainWrite() => _save.Stores.Plain.SetInt("last_level", ++_value);

    [Benchmark]
    public void SecureWrite() => _save.Stores.Secure.SetInt("Gold", ++_value);

    /// <summary>
    /// Times every write on its own, keeps the slow ones, and adds the p99 column that
    /// BenchmarkDotNet lacks, so the tail a player could feel is in the table.
    /// </summary>
    private sealed class SingleWrites : ManualConfig, IColumn
    {
        public SingleWrites()
        {
            AddJob(Job.Default
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithWarmupCount(200)
                .WithIterationCount(5000)
                .WithLaunchCount(1)
                .WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(StatisticColumn.P50, StatisticColumn.P95, this);
        }

        public string Id => "P99";
        public string ColumnName => "P99";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => "99th percentile of all measured writes";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            summary[benchmarkCase]?.ResultStatistics is { } statistics
                ? (statistics.Percentiles.Percentile(99) / 1000).ToString("N2", CultureInfo.InvariantCulture) + " μs"
                : "-";
    }
}
