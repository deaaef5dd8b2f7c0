/*
 * Checks when sequences and delayed calls run, by listing what each frame wrote. A Quiet component
 * owns them and keeps the Events list, so no frame hooks add noise. Steps makes a sequence that
 * writes a numbered mark after every wait, and RunFrames returns one string per frame, empty when
 * nothing ran. Both sequences and delayed calls depend on their owner: when it is disabled they
 * end, and enabling it again does not bring them back.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// Powers of two are exact in floating point, so waits such as 0.5 or 0.75 seconds fall due
    /// exactly on a frame and do not slip by one.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly Runtime _runtime = new();
    private readonly Quiet _owner;

    public SequenceTests()
    {
        // Half a frame, which gives two physics steps per frame and lets the tests tell steps from
        // frames.
        _runtime.Clock.FixedDeltaTime = 0.125f;
        _owner = _runtime.CreateObject("Owner").AddComponent<Quiet>();
    }

    public void Dispose() => _runtime.Dispose();

    private List<string> Events => _owner.Events;

    /// <summary>Runs frames and returns, per frame, what the sequences wrote during it.</summary>
    private List<string> RunFrames(int count)
    {
        var frames = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Clearing first means that marks written before the run, such as the "s0" made by
            // StartSequence, do not show up in the first frame.
            Events.Clear();
            _runtime.RunFrame(Frame);
            frames.Add(string.Join(" ", Events));
        }

        return frames;
    }

    /// <summary>
    /// The mark with 0 is written before the first wait, and the mark with n after the nth.
    /// Steps("s", a, b) thus writes s0, s1 and s2.
    /// </summary>
    private IEnumerator<Wait> Steps(string name, params Wait[] waits)
    {
        Events.Add($"{name}0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Events.Add($"{name}{i + 1}");
        }
    }

    [Fact]
    public void A_sequence_runs_at_once_up_to_its_first_wait()
    {
        var sequence = _owner.StartSequence(Steps("s", Wait.NextFrame));

        Assert.Equal(["s0"], Events);
        Assert.True(sequence.IsRunning);
        Assert.Equal(["s1"], RunFrames(1));
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void Each_kind_of_wait_resumes_when_its_time_comes()
    {
        // Frames are 0.25 s: two physics steps of 0.125 s each.
        _owner.StartSequence(Steps("f", Wait.NextFrame, Wait.NextFrame));
        _owner.StartSequence(Steps("s", Wait.ForSeconds(0.5f), Wait.ForSeconds(0.25f)));
        _owner.StartSequence(Steps("u", Wait.ForUnscaledSeconds(0.75f)));
        var physics = _owner.StartSequence(Steps("p", Wait.NextPhysicsStep, Wait.NextPhysicsStep, Wait.NextPhysicsStep));
        _owner.StartSequence(WaitFor(physics));

        // The p sequence uses both steps of frame 1 and the first of frame 2, where its end
        // releases w. The s waits end at 0.5 and 0.75 seconds, in frames 2 and 3, and u ends at
        // 0.75. Marks from physics steps come ahead of the others in a frame.
        Assert.Equal(
        [
            "p1 p2 f1",
            "p3 f2 s1 w",
            "s2 u1",
            "",
        ], RunFrames(4));

        IEnumerator<Wait> WaitFor(Sequence other)
        {
            yield return Wait.For(other);
            Events.Add("w");
        }
    }

    [Fact]
    public void Time_scale_0_freezes_physics_scaled_waits_and_delayed_calls_but_not_unscaled_waits()
    {
        _owner.StartSequence(Steps("s", Wait.ForSeconds(0.25f)));
        _owner.StartSequence(Steps("u", Wait.ForUnscaledSeconds(0.25f)));
        _owner.StartSequence(Steps("p", Wait.NextPhysicsStep));
        _owner.Schedule(nameof(Quiet.Ping), 0.25f);
        _runtime.Clock.TimeScale = 0f;

        // Two frames pass 0.5 unscaled seconds, so u finishes in the first, while the scaled clock
        // stays at zero.
        Assert.Equal(["u1", ""], RunFrames(2));
        Assert.Equal(0, _runtime.Clock.PhysicsStepCount);

        _runtime.Clock.TimeScale = 1f;
        // The waits were held and not dropped: one frame at normal speed supplies the 0.25 seconds
        // they still needed.
        Assert.Equal(["p1 s1 Ping"], RunFrames(1));
    }

    [Fact]
    public void Disabling_the_owner_stops_its_sequences_for_good()
    {
        var sequence = _owner.StartSequence(Steps("s", Wait.NextFrame, Wait.NextFrame));
        RunFrames(1);

        // No frame runs between off and on, so the sequence has to be stopped by the switch itself
        // and not by a later check.
        _owner.Enabled = false;
        _owner.Enabled = true;

        Assert.False(sequence.IsRunning);
        Assert.Equal(["", ""], RunFrames(2));
    }

    [Fact]
    public void A_sequence_of_a_disabled_component_does_not_start()
    {
        _owner.Enabled = false;

        var sequence = _owner.StartSequence(Steps("s", Wait.NextFrame));

        Assert.False(sequence.IsRunning);
        // Not even "s0" is written, so the body is not entered at all.
        Assert.Empty(Events);
    }

    [Fact]
    public void A_stopped_sequence_never_resumes_and_sequences_waiting_for_it_go_on()
    {
        // The wait is far longer than the one frame run here, so the waiting sequence can go on
        // only because of Stop.
        var blocker = _owner.StartSequence(Steps("b", Wait.ForSeconds(100f)));
        _owner.StartSequence(WaitFor(blocker));

        blocker.Stop();

        Assert.Equal(["w"], RunFrames(1));

        IEnumerator<Wait> WaitFor(Sequence other)
        {
            yield return Wait.For(other);
            Events.Add("w");
        }
    }

    [Fact]
    public void Delayed_calls_run_by_name_on_the_scaled_clock()
    {
        _owner.Schedule(nameof(Quiet.Ping), 0.5f);

        Assert.True(_owner.IsScheduled(nameof(Quiet.Ping)));
        // The call is due at 0.5 seconds, the end of frame 2, and runs once.
        Assert.Equal(["", "Ping", ""], RunFrames(3));
        Assert.False(_owner.IsScheduled());
    }

    [Fact]
    public void A_repeating_call_runs_every_interval_until_cancelled()
    {
        _owner.ScheduleRepeating(nameof(Quiet.Ping), 0.25f, 0.5f);

        // The first number is the delay and the second the interval: due at 0.25, 0.75 and 1.25
        // seconds, which are frames 1, 3 and 5.
        Assert.Equal(["Ping", "", "Ping", "", "Ping"], RunFrames(5));
        _owner.CancelScheduled(nameof(Quiet.Ping));
        Assert.Equal(["", "", ""], RunFrames(3));
    }

    [Fact]
    public void Calls_due_together_run_in_the_order_scheduled_and_may_cancel_later_ones()
    {
        _owner.Schedule(nameof(Quiet.Pong), 0.25f);
        _owner.Schedule(nameof(Quiet.CancelPings), 0.25f);
        _owner.Schedule(nameof(Quiet.Ping), 0.25f);
        // Scheduled last but due first, at 0.1 seconds. It runs ahead of the three due at 0.25,
        // which then keep their own order until CancelPings removes the waiting Ping.
        _owner.Schedule(nameof(Quiet.Pong), 0.1f);

        Assert.Equal(["Pong Pong Cancel", ""], RunFrames(2));
        Assert.False(_owner.IsScheduled());
    }

    [Fact]
    public void Disabling_the_owner_cancels_its_delayed_calls()
    {
        _owner.Schedule(nameof(Quiet.Ping), 0.25f);
        _owner.ScheduleRepeating(nameof(Quiet.Ping), 0.25f, 0.25f);

        // The object is switched off here and not the component; the owner is disabled through it,
        // and both the single and the repeating call must go.
        _owner.SceneObject.SetActive(false);
        _owner.SceneObject.SetActive(true);

        Assert.False(_owner.IsScheduled());
        Assert.Equal(["", ""], RunFrames(2));
    }

    [Fact]
    public void An_unknown_method_name_is_logged_not_thrown()
    {
        _owner.Schedule("NoSuchMethod", 0.1f);

        // Nothing is left scheduled under the bad name, and the log entry names it so the mistake
        // can be found.
        Assert.False(_owner.IsScheduled());
        Assert.True(_runtime.Log.Contains("NoSuchMethod"));
    }
}
