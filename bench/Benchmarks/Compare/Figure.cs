namespace Benchmarks.Compare;

/// <summary>
/// One measured figure: what it is, its value and unit, and where it was measured. Lower is better for
/// every figure; a run is flagged beyond <see cref="Tolerance"/> times the baseline plus <see cref="Slack"/>
/// (in the figure's unit: bytes per frame can be 0, where a ratio says nothing).
/// </summary>
internal sealed record Figure(string Name, double Value, string Unit, double Tolerance, double Slack, string Commit, string Date, string Machine)
{
    /// <summary>Whether <paramref name="now"/> is beyond this baseline: more than its tolerance times the value plus the slack.</summary>
    public bool IsExceededBy(double now) => now > (Value * Tolerance) + Slack;

    /// <summary>Whether <paramref name="now"/> is as far below this baseline as a flagged figure is above it.</summary>
    public bool IsBeatenBy(double now) => (now * Tolerance) + Slack < Value;
}
