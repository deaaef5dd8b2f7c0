/*
 * Fills one extra column of the benchmark summary: for each row GetValue takes the level's track
 * length from LevelRunBenchmarks and the row's median time from the summary, and returns their
 * ratio as text.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Benchmarks.LevelRun;

/// <summary>How many times faster than real time a whole level run goes: the track's length in play over the median time.</summary>
internal sealed class RealTimeColumn : IColumn
{
    public string Id => nameof(RealTimeColumn);

    public string ColumnName => "x real time";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "seconds the drive lasts in play divided by the median wall time of the whole run";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // DrivingFrame rows time a single frame, so the ratio would mean nothing there; a row
        // without statistics has no median to divide by.
        if (benchmarkCase.Descriptor.WorkloadMethod.Name != nameof(LevelRunBenchmarks.WholeRun) ||
            summary[benchmarkCase]?.ResultStatistics is not { } stats)
        {
            return "-";
        }

        var level = (int)benchmarkCase.Parameters["Level"];
        // Median is in nanoseconds, hence 1e9: a 30 s track run in 1e8 ns (0.1 s) shows 300.
        return (LevelRunBenchmarks.TrackSeconds(level) / (stats.Median / 1e9)).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
