using Game.Tracks;
using TrackTools;

namespace TrackTools.Tests;

public sealed class DriveInputCountsTests
{
    // Steering one value a step; small corrections inside the dead band are no turn at all.
    [Theory]
    [InlineData(new[] { 0f, 0.1f, -0.2f, 0.2f, -0.1f, 0f }, 0)]
    [InlineData(new[] { 1f, 0f, 0f, -1f }, 1)]
    [InlineData(new[] { 0.6f, 0f, 0.6f, 0.2f, 0.6f }, 0)]
    [InlineData(new[] { -1f, 1f, -0.5f, 0.3f }, 3)]
    [InlineData(new[] { 0.3f, -0.2f, 0.3f, -0.3f }, 1)]
    public void Steering_reversals_count_side_changes_beyond_the_dead_band(float[] steering, int reversals)
    {
        var inputs = steering.Select(s => new DriverInput(1, s, false, false));
        Assert.Equal(reversals, DriveInputCounts.SteeringReversals(inputs));
    }

    // Gear one value a step (true: reverse); a drive starts in forward.
    [Theory]
    [InlineData(new[] { false, false, false }, 0)]
    [InlineData(new[] { true, true }, 1)]
    [InlineData(new[] { false, true, true, false, false, true }, 3)]
    public void Gear_changes_count_every_switch_between_forward_and_reverse(bool[] reverse, int changes)
    {
        var inputs = reverse.Select(r => new DriverInput(r ? -1 : 1, 0f, false, r));
        Assert.Equal(changes, DriveInputCounts.GearChanges(inputs));
    }
}
