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

    /// <summary>Metres from the level's centre a position may lie, on every axis.</summary>
    public const float MaxDistance = 500f;

    /// <summary>Metres along each side of the floor, of a barrier, decoration, trigger or any other box.</summary>
    public const float MaxSize = 500f;

    /// <summary>Degrees a yaw may turn either way.</summary>
    public const float MaxYaw = 3600f;

    /// <summary>Entries a level's list of barriers, spike strips, ramps, props or obstacle cars may hold.</summary>
    public const int MaxObjects = 2000;

    /// <summary>Entries the decorations list may hold; they are drawn but never collide.</summary>
    public const int MaxDecorations = 5000;

    /// <summary>Points on an obstacle car's path.</summary>
    public const int MaxPathPoints = 100;

    /// <summary>Degrees per second a ramp may turn, and degrees a prop may rotate.</summary>
    public const float MaxTurn = 3600f;

    /// <summary>Metres per second an obstacle car may drive.</summary>
    public const float MaxCarSpeed = 100f;

    /// <summary>Seconds a prop's motion may last: at least a physics step, at most an hour.</summary>
    public const float MinSeconds = 0.01f;

    public const float MaxSeconds = 3600f;

    /// <summary>The longest par time a level may set, seconds: far beyond any level a player would finish.</summary>
    public const float MaxPar = 1800f;

    /// <summary>Metres a vehicle may measure along each axis, and how far its parts, wheels and lamps may lie from its centre.</summary>
    public const float MaxVehicleSize = 30f;

    /// <summary>Coins a vehicle may cost.</summary>
    public const int MaxPrice = 100_000_000;

    /// <summary>Lamps in a vehicle's brake or reverse lights.</summary>
    public const int MaxLamps = 16;
}
