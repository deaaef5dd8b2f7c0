/*
 * Starts level 1 with a given vehicle, presses the pause button and reads the panel's key list as
 * one text, in which the gear, throttle and pause lines are expected for both cars.
 */
using Game.Tests.Content;

namespace Game.Tests.Gameplay;

public sealed class KeyboardHelpTests : IDisposable
{
    private readonly GameplayRun _run = new(ShippedLevels.Played);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, false)] // Pip, the game's own car
    [InlineData(2, true)] // Ridgeback, a car of the vehicle package, with a boost
    public void The_pause_panel_lists_the_gear_key_and_the_boost_key_only_for_a_car_that_has_a_boost(int vehicle, bool boost)
    {
        _run.Start(level: 1, vehicle: vehicle);
        _run.Press("Pause");

        var help = _run.TextOf("Keys")!;
        Assert.Contains("R  forward / reverse", help, StringComparison.Ordinal);
        Assert.Contains("W / Up  accelerate", help, StringComparison.Ordinal);
        Assert.Contains("Esc  pause and resume", help, StringComparison.Ordinal);
        // Comparing with the flag tests both ways: vehicle 0 fails if the boost line is there,
        // vehicle 2 if it is not.
        Assert.Equal(boost, help.Contains("F  boost", StringComparison.Ordinal));
    }
}
