/*
 * Drives the automatic reverse frame by frame with made-up pedals and speeds, without a car. The
 * gearbox does not change gear itself: it returns a PedalCommand that may ask for a change, and
 * Hold carries that out on _reverse, which goes back in on the next update. The tests cover the
 * delay before reverse engages, the swapped pedals while it is engaged, and a gear changed from
 * outside.
 */
using Game.Controls.Bindings;

namespace Game.Tests.Controls;

public sealed class AutomaticReverseTests
{
    private const float Frame = 1f / 60f;

    private readonly AutomaticReverse _gearbox = new();
    private bool _reverse;

    /// <summary>Runs frames with the keys and speed given, changing gear as told; the last frame's command.</summary>
    private PedalCommand Hold(float seconds, bool accelerator, bool brake, float speed)
    {
        var command = default(PedalCommand);
        // Half a frame of slack keeps rounding in the sum from adding a frame: 0.25 s runs 15
        // frames and 0.32 s runs 19, so reverse must engage after the 15th and by the 19th.
        for (var t = 0f; t < seconds - Frame / 2; t += Frame)
        {
            command = _gearbox.Update(accelerator, brake, speed, _reverse, Frame);
            if (command.ChangeGear)
            {
                _reverse = !_reverse;
            }
        }

        return command;
    }

    [Theory]
    // seconds the brake is held, the speed meanwhile, whether reverse engages
    [InlineData(0.25f, 0f, false)]
    [InlineData(0.32f, 0f, true)]
    [InlineData(0.32f, 0.25f, true)] // still settling: a standstill
    [InlineData(0.32f, -0.25f, true)]
    [InlineData(2f, 0.5f, false)] // still rolling: the brake only brakes
    public void Holding_the_brake_at_a_standstill_engages_reverse_after_a_moment(float seconds, float speed, bool engages)
    {
        var command = Hold(seconds, accelerator: false, brake: true, speed);

        Assert.Equal(engages, _reverse);
        Assert.Equal(engages, _gearbox.EngagedReverse);
        // ChangeGear is copied from the result and so not compared, since the request may or may
        // not fall on the last frame; only the pedals count here.
        Assert.Equal(new PedalCommand(Throttle: engages, Brake: !engages, ChangeGear: false) with { ChangeGear = command.ChangeGear }, command);
    }

    [Fact]
    public void In_its_reverse_the_brake_drives_backwards_the_accelerator_brakes_the_roll_and_at_a_standstill_engages_forward()
    {
        Hold(0.4f, accelerator: false, brake: true, speed: 0f);
        Assert.True(_reverse);

        Assert.Equal(new PedalCommand(true, false, false), Hold(1f, accelerator: false, brake: true, speed: -2f));
        Assert.Equal(new PedalCommand(false, false, false), Hold(0.2f, accelerator: false, brake: false, speed: -2f));
        // While the car still rolls back at 1 the accelerator only brakes, however long it is
        // held, and the gear stays in reverse.
        Assert.Equal(new PedalCommand(false, true, false), Hold(0.5f, accelerator: true, brake: false, speed: -1f));
        Assert.True(_reverse);

        // A speed of -0.1 counts as a standstill, and the very first such frame asks for forward,
        // with the throttle already on. Update is called directly, so the test has to change
        // _reverse itself afterwards.
        var forward = _gearbox.Update(accelerator: true, brake: false, forwardSpeed: -0.1f, _reverse, Frame);
        Assert.Equal(new PedalCommand(true, false, true), forward);
        _reverse = false;
        Assert.Equal(new PedalCommand(true, false, false), Hold(0.5f, accelerator: true, brake: false, speed: 1f));
    }

    [Fact]
    public void A_reverse_chosen_with_the_gear_key_drives_as_always_and_a_gear_change_elsewhere_ends_the_gearboxs_reverse()
    {
        _reverse = true; // the gear key
        // The gearbox did not engage this reverse, so the pedals keep their usual meaning, and
        // holding the brake for a second at a standstill asks for no change.
        Assert.Equal(new PedalCommand(true, false, false), Hold(1f, accelerator: true, brake: false, speed: 0f));
        Assert.Equal(new PedalCommand(false, true, false), Hold(1f, accelerator: false, brake: true, speed: 0f));
        Assert.True(_reverse);

        // Back to forward with the gear key, then the gearbox's own reverse, then the gear key again.
        _reverse = false;
        Hold(0.4f, accelerator: false, brake: true, speed: 0f);
        Assert.True(_gearbox.EngagedReverse);
        // The gearbox learns of this change only from the gear passed to its next update, so
        // EngagedReverse is checked after another Hold.
        _reverse = false;
        Assert.Equal(new PedalCommand(false, false, false), Hold(0.1f, accelerator: false, brake: false, speed: 0f));
        Assert.False(_gearbox.EngagedReverse);
    }
}
