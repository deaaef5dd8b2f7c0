namespace TrackTools;

/// <summary>What one level's solution drive asks of a player.</summary>
/// <param name="Seconds">Level time from the start until the car reaches the bay.</param>
/// <param name="Clearance">The closest the car's body came to any barrier over the drive, metres.</param>
/// <param name="NearestBarrier">The barrier it came that close to.</param>
/// <param name="ClosestAt">Where the car's root stood then, [x, z] on the level's ground.</param>
/// <param name="ClosestTime">And when, in seconds of level time.</param>
/// <param name="HeadingOff">At the bay: degrees between the car's heading and the bay's axis (either way along it).</param>
/// <param name="CentreOff">At the bay: metres between the car's centre and the bay's centre line.</param>
internal sealed record LevelCurve(
    int Level,
    string Name,
    float Seconds,
    int GearChanges,
    int SteeringReversals,
    float Clearance,
    string? NearestBarrier,
    System.Numerics.Vector2 ClosestAt,
    float ClosestTime,
    float HeadingOff,
    float CentreOff)
{
    /// <summary>A park a precision rating accepts: heading within this of the bay's axis...</summary>
    public const float TidyHeading = 8f;

    /// <summary>...and the car's centre within this of the bay's centre line.</summary>
    public const float TidyCentre = 0.35f;

    public bool IsTidyPark => HeadingOff <= TidyHeading && CentreOff <= TidyCentre;
}
