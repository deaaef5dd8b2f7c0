namespace Game.Content;

/// <summary>
/// The bounds every number in the content files must keep. They are wide enough for any level or car a
/// designer would make, and tight enough that a slip of the keyboard cannot run the machine out of
/// memory, stall the validator or turn the physics to not-a-number.
/// </summary>
public static class ContentLimits
{
    /// <summary>Coins a single win may pay.</summary>
    public const int MaxReward = 100_000;

    /// <summary>Bytes a level, vehicle, track or translation file may hold; the largest shipped one is a few dozen KB.</summary>
    public const int MaxFileBytes = 16 << 20;
}
