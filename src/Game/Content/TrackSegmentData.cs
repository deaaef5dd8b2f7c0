namespace Game.Content;

/// <summary>A run of physics steps with the same driver input. Fields left out are 0 or false.</summary>
public sealed class TrackSegmentData
{
    public int? Steps { get; set; }

    /// <summary>Pedal: +1 accelerator, -1 accelerator in reverse, 0 released.</summary>
    public int Throttle { get; set; }

    /// <summary>-1 full left to +1 full right.</summary>
    public float Steer { get; set; }

    public bool Brake { get; set; }

    /// <summary>Reverse gear engaged.</summary>
    public bool Reverse { get; set; }
}
