/*
 * Drives timed sequences step by step: each step runs a routine to its next yield, and the yielded
 * wait decides which list holds the sequence until it is due. Start runs the first step at once;
 * later steps come from the two Resume methods, which first move due sequences into one shared
 * buffer and then advance them. Stopping leaves the entry in its list, and the next collecting
 * pass there drops it. Nothing here locks, so the calls must not overlap across threads.
 */
namespace Engine.Core;

/// <summary>Parks running sequences by what they wait for and resumes them at their point in the frame.</summary>
internal sealed class SequenceRunner
{
    private readonly Runtime _runtime;
    private readonly List<Sequence> _frame = [];
    private readonly List<Sequence> _physics = [];
    /// <summary>
    /// Kept in parking order, not sorted by due time, so a pass looks at the whole list, and
    /// sequences due together resume in the order they parked.
    /// </summary>
    private readonly List<Sequence> _scaled = [];
    private readonly List<Sequence> _unscaled = [];
    private readonly List<Sequence> _others = [];
    /// <summary>
    /// Filled by the collect methods and emptied by ResumeDue. Holding due sequences apart lets a
    /// resumed one park again without changing a list that is being scanned.
    /// </summary>
    private readonly List<Sequence> _due = [];

    public SequenceRunner(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Counts parked entries: a stopped sequence is included until a pass drops it, and one in the
    /// middle of its step is not.
    /// </summary>
    public int RunningCount => _frame.Count + _physics.Count + _scaled.Count + _unscaled.Count + _others.Count;

    public Sequence Start(Component owner, IEnumerator<Wait> routine)
    {
        var sequence = new Sequence(owner, routine) { Runner = this };
        if (!owner.AcceptsTimedWork)
        {
            _runtime.Log.Warning($"A sequence of {owner} was not started: the component is disabled or its object inactive.");
            // The caller still gets a handle, already finished, so a sequence that waits on it is
            // released by the next frame pass.
            sequence.IsRunning = false;
            return sequence;
        }

        (owner.Sequences ??= []).Add(sequence);
        // Runs the routine up to its first yield before Start returns. The owner already lists the
        // sequence, so StopAll can reach it during this step.
        Advance(sequence);
        return sequence;
    }

    public void Stop(Sequence sequence)
    {
        if (!sequence.IsRunning)
        {
            return;
        }

        // Cleared before Dispose, so a finally block that stops the same sequence again returns at
        // the guard above.
        sequence.IsRunning = false;
        sequence.Owner.Sequences?.Remove(sequence);
        try
        {
            // Runs the finally blocks around the yield where the routine is suspended. What they
            // throw is logged, so StopAll can go on to the remaining sequences.
            sequence.Routine.Dispose();
        }
        catch (Exception e)
        {
            _runtime.Log.Exception(e, $"stopping a sequence of {sequence.Owner}");
        }
    }

    public void StopAll(Component owner)
    {
        var list = owner.Sequences;
        if (list is null)
        {
            return;
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            // Stop removes the entry, and a finally block it runs may stop others of this owner,
            // so the list can shrink by more than one per turn.
            if (i < list.Count)
            {
                Stop(list[i]);
            }
        }

        list.Clear();
    }

    /// <summary>Resumes the sequences that waited for the physics step that just ran.</summary>
    public void ResumeAfterPhysicsStep()
    {
        CollectTicks(_physics, _runtime.Clock.PhysicsStepCount);
        ResumeDue();
    }

    /// <summary>Resumes frame waits, elapsed durations and finished sequences waited on.</summary>
    public void ResumeAfterFrame()
    {
        var clock = _runtime.Clock;
        long frame = clock.FrameCount;
        // The lists are all scanned before anything resumes, so a sequence that ends in this pass
        // releases its waiters only in the next one.
        CollectTicks(_frame, frame);
        CollectDueTimes(_scaled, clock.Time, frame);
        CollectDueTimes(_unscaled, clock.UnscaledTime, frame);
        CollectFinishedOthers();
        ResumeDue();
    }

    private void Advance(Sequence sequence)
    {
        bool more;
        try
        {
            more = sequence.Routine.MoveNext();
        }
        catch (Exception e)
        {
            _runtime.Log.Exception(e, $"a sequence of {sequence.Owner}");
            // A routine that throws counts as finished: it is unlinked below and not parked again.
            more = false;
        }

        // False here means the step stopped its own sequence, directly or through its owner. Stop
        // has already unlinked it, so it must not be parked.
        if (!sequence.IsRunning)
        {
            return;
        }

        if (!more)
        {
            sequence.IsRunning = false;
            sequence.Owner.Sequences?.Remove(sequence);
            return;
        }

        Park(sequence, sequence.Routine.Current);
    }

    private void Park(Sequence sequence, Wait wait)
    {
        var clock = _runtime.Clock;
        sequence.Current = wait;
        // A default Wait has the kind Frame, the enum's zero value, and so waits for the next
        // frame.
        switch (wait.Kind)
        {
            case WaitKind.Frame:
                sequence.ParkedTick = clock.FrameCount;
                _frame.Add(sequence);
                break;
            case WaitKind.PhysicsStep:
                sequence.ParkedTick = clock.PhysicsStepCount;
                _physics.Add(sequence);
                break;
            case WaitKind.ScaledSeconds:
                // With Time at 2.0 and a wait of 0.5 this is 2.5; the first later frame whose time
                // reaches that resumes the sequence.
                sequence.DueTime = clock.Time + wait.Seconds;
                sequence.ParkedTick = clock.FrameCount;
                _scaled.Add(sequence);
                break;
            case WaitKind.UnscaledSeconds:
                sequence.DueTime = clock.UnscaledTime + wait.Seconds;
                sequence.ParkedTick = clock.FrameCount;
                _unscaled.Add(sequence);
                break;
            default:
                sequence.ParkedTick = clock.FrameCount;
                _others.Add(sequence);
                break;
        }
    }

    // Frame and physics waits resume once the counter has moved past the value it had when they parked.
    private void CollectTicks(List<Sequence> list, long now)
    {
        // Next free slot for an entry that stays, which compacts the list in place and keeps its
        // order. With now at 8 and parked ticks 7, 8, 7, the first and third become due, the
        // second moves to slot 0, and the last two slots are cut off.
        var w = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!s.IsRunning)
            {
                continue;
            }

            if (s.ParkedTick < now)
            {
                _due.Add(s);
            }
            else
            {
                list[w++] = s;
            }
        }

        list.RemoveRange(w, list.Count - w);
    }

    private void CollectDueTimes(List<Sequence> list, float now, long frame)
    {
        var w = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!s.IsRunning)
            {
                continue;
            }

            // The tick test holds back waits of zero or negative length: parked in frame 10, they
            // are due at once but resume in frame 11 at the earliest.
            if (now >= s.DueTime && s.ParkedTick < frame)
            {
                _due.Add(s);
            }
            else
            {
                list[w++] = s;
            }
        }

        list.RemoveRange(w, list.Count - w);
    }

    private void CollectFinishedOthers()
    {
        var w = 0;
        for (var i = 0; i < _others.Count; i++)
        {
            var s = _others[i];
            if (!s.IsRunning)
            {
                continue;
            }

            // A wait without a target is released as well; nothing else would ever end it.
            if (s.Current.Other is null || !s.Current.Other.IsRunning)
            {
                _due.Add(s);
            }
            else
            {
                _others[w++] = s;
            }
        }

        _others.RemoveRange(w, _others.Count - w);
    }

    private void ResumeDue()
    {
        for (var i = 0; i < _due.Count; i++)
        {
            var s = _due[i];
            // A sequence resumed earlier in this loop may have stopped this one.
            if (s.IsRunning)
            {
                Advance(s);
            }
        }

        _due.Clear();
    }
}
