namespace Game.Ghosts;

/// <summary>A ghost file as it is stored: the header, then every pose as seven numbers (x, y, z, then the rotation's x, y, z, w).</summary>
public sealed class GhostFileData
{
    public int? Format { get; set; }

    public int? Level { get; set; }

    public int? Vehicle { get; set; }

    public int? Stars { get; set; }

    public float? Seconds { get; set; }

    public int? StepsPerSecond { get; set; }

    public float[]? Poses { get; set; }
}
