/*
 * Sends the run to the runner named by the first argument, matched case-sensitively, or else to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Benchmarks.FrameTime;

namespace Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frametime")
        {
            return FrameTimeRunner.Run(args);
        }

        if (args.Length > 0 && args[0] == "compare")
        {
            return Compare.CompareRunner.Run(args);
        }

        if (args.Length > 0 && args[0] == "soak")
        {
            // The mode word stays in the array, so the run count is read from args[1].
            return Soak.SoakRunner.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        // The summaries that Run returns are dropped, so they don't affect the exit code.
        return 0;
    }
}
