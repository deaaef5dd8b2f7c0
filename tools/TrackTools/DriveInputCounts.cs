using Game.Tracks;

namespace TrackTools;

/// <summary>
/// What a drive asks of the driver's hands and feet: how often the gear is changed between forward and
/// reverse, and how often the wheel goes from one side to the other.
/// </summary>
internal static class DriveInputCounts
{
    /// <summary>
    /// Steering within this much of centre (a quarter of full lock) counts as straight ahead: it is the small
    /// correcting the autopilot and a keyboard driver both do on a straight, not a turn the other way.
    /// </summary>
    public const float SteeringDeadBand = 0.25f;

    /// <summary>Switches of the gear between forward and reverse; a drive starts in forward.</summary>
    public static int GearChanges(IEnumerable<DriverInput> inputs)
    {
        var reverse = false;
        var changes = 0;
        foreach (var input in inputs)
        {
            if (input.Reverse != reverse)
            {
                reverse = input.Reverse;
                changes++;
            }
        }

        return changes;
    }

    /// <summary>
    /// Times the wheel goes from one side beyond the dead band to the other side beyond it; passing
    /// through the centre or resting there in between does not count twice.
    /// </summary>
    public static int SteeringReversals(IEnumerable<DriverInput> inputs)
    {
        var side = 0;
        var reversals = 0;
        foreach (var input in inputs)
        {
            var now = input.Steer > SteeringDeadBand ? 1 : input.Steer < -SteeringDeadBand ? -1 : 0;
            if (now == 0)
            {
                continue;
            }

            if (side != 0 && now != side)
            {
                reversals++;
            }

            side = now;
        }

        return reversals;
    }
}
