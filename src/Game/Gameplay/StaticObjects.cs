using Engine.Core;

namespace Game.Gameplay;

/// <summary>Tags the game's code compares with, and the immutable waits its timed sequences share.</summary>
public static class StaticObjects
{
    /// <summary>Tag of the vehicle's root object.</summary>
    public const string Player = "Player";

    /// <summary>Tag of obstacles the vehicle must not touch.</summary>
    public const string Barrier = "Barrier";

    /// <summary>Tag of the finish trigger.</summary>
    public const string Finish_Point = "Finish_Point";

    /// <summary>Tag of moving-ramp triggers.</summary>
    public const string Lifter = "Lifter";

    /// <summary>Tag of spike strips.</summary>
    public const string ParkingSpikes = "ParkingSpikes";

    /// <summary>Tag of animated obstacle cars.</summary>
    public const string HurdleCar = "HurdleCar";

    public static readonly Wait waitOneSecond = Wait.ForSeconds(1f);

    public static readonly Wait waitHalfSecond = Wait.ForSeconds(0.5f);

    /// <summary>One hundredth of a second (the name reads "0.1" but the wait is 0.01 s).</summary>
    public static readonly Wait wait_01Seconds = Wait.ForSeconds(0.01f);

    public static readonly Wait waitQuarterSecond = Wait.ForSeconds(0.25f);

    public static readonly Wait waitPhysicsStep = Wait.NextPhysicsStep;
}
