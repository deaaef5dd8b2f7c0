namespace Game.Content;

/// <summary>A recorded drive, content/tracks/level-N.json: the driver's input for every physics step, run-length encoded.</summary>
public sealed class TrackData
{
    public int? Level { get; set; }

    /// <summary>Vehicle number the drive was recorded with.</summary>
    public int? Vehicle { get; set; }

    public int? StepsPerSecond { get; set; }

    public TrackSegmentData[]? Segments { get; set; }
}
