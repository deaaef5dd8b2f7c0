namespace Game.Content;

/// <summary>The spring under each wheel.</summary>
public sealed class SuspensionData
{
    /// <summary>Travel in metres.</summary>
    public float? Distance { get; set; }

    /// <summary>Newtons per metre.</summary>
    public float? Spring { get; set; }

    /// <summary>Newton seconds per metre.</summary>
    public float? Damper { get; set; }

    /// <summary>Rest point as a fraction of the travel (0 fully extended, 1 fully compressed).</summary>
    public float? TargetPosition { get; set; }
}
