namespace Engine.Tests;

/// <summary>Measures what a piece of frame work allocates on the test's own thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes one run of <paramref name="round"/> allocated, over up to three runs. A real
    /// allocation per frame shows in every run; a one-off by the runtime (tiering on a busy machine, as in
    /// a full parallel test run) does not, so the quietest run is the figure.
    /// </summary>
    public static long Fewest(Action round)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < 3 && fewest != 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
