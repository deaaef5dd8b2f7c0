/*
 * Prints each LevelCurve it is given as one row of a markdown table, in the order received, with
 * fixed decimals in the invariant culture so the output is the same on every machine.
 */
using System.Globalization;

namespace TrackTools;

/// <summary>The difficulty curve as a markdown table, one row a level.</summary>
internal static class CurveTable
{
    public static void Write(IEnumerable<LevelCurve> rows, TextWriter output)
    {
        output.WriteLine("| level | name | length (s) | gear changes | steering reversals | clearance (m) | nearest barrier | where, when | tidy park |");
        output.WriteLine("| ---: | --- | ---: | ---: | ---: | ---: | --- | --- | --- |");
        foreach (var r in rows)
        {
            // The verdict uses unrounded offsets, so a heading 8.04 degrees off still prints as
            // "no (8.0°, ...)".
            var park = r.IsTidyPark ? "yes" : string.Create(CultureInfo.InvariantCulture, $"no ({r.HeadingOff:0.0}°, {r.CentreOff:0.00} m)");
            // ClosestAt.Y holds the level's z, since the vector is a ground position.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Level} | {r.Name} | {r.Seconds:0.0} | {r.GearChanges} | {r.SteeringReversals} | {r.Clearance:0.00} | {r.NearestBarrier ?? "none"} | ({r.ClosestAt.X:0.0}, {r.ClosestAt.Y:0.0}) at {r.ClosestTime:0.0} s | {park} |"));
        }
    }
}
