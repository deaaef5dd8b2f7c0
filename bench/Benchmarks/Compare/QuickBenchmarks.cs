using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Benchmarks.Compare;

/// <summary>
/// The micro benchmarks in this process with a short job (three warm-ups, a few iterations): each
/// method's median time in microseconds and its managed bytes per operation.
/// </summary>
internal static class QuickBenchmarks
{
    public static IEnumerable<(string Method, double MedianUs, double BytesPerOp)> Run(Type benchmarks)
    {
        var job = Job.ShortRun.WithToolchain(InProcessEmitToolchain.DontLogOutput).WithIterationCount(7);
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddLogger(NullLogger.Instance)
            .WithOptions(ConfigOptions.DisableLogFile);
        var summary = BenchmarkRunner.Run(benchmarks, config);
        foreach (var report in summary.Reports)
        {
            if (report.ResultStatistics is not { } stats)
            {
                Console.Error.WriteLine($"{report.BenchmarkCase.DisplayInfo} gave no result");
                continue;
            }

            var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0;
            yield return (report.BenchmarkCase.Descriptor.WorkloadMethod.Name, stats.Median / 1000.0, bytes);
        }
    }
}
