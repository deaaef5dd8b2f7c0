/*
 * Checks tracks as data, without a runtime or a car. Inputs go step by step into a TrackRecorder,
 * which joins equal neighbours into segments; TrackFiles writes and reads the result, and a
 * TrackPlayer turns a step number back into an input. The tests follow that path and compare the
 * two ends exactly, since a replay that differs in one step can drive the car elsewhere.
 */
using Game.Content;
using Game.Tracks;

namespace Game.Tests.Tracks;

public class TrackTests
{
    // Three seconds of driving with a steering ramp, the way the input hub produces it.
    private static List<DriverInput> SampleDrive()
    {
        var steps = new List<DriverInput>();
        for (var i = 0; i < 60; i++)
        {
            steps.Add(new DriverInput(1, 0f, false, false));
        }

        // Starts at 1 because a steer of 0 would equal the steps before it and join their segment.
        // The 30 values differ from one another, up to 0.7 at the last.
        for (var i = 1; i <= 30; i++)
        {
            steps.Add(new DriverInput(1, i / 30f * 0.7f, false, false));
        }

        for (var i = 0; i < 45; i++)
        {
            steps.Add(new DriverInput(0, 0.7f, true, false));
        }

        for (var i = 0; i < 45; i++)
        {
            // A third has no exact decimal form, so this value shows whether the file keeps a
            // float's full precision.
            steps.Add(new DriverInput(-1, -1f / 3f, false, true));
        }

        return steps;
    }

    [Fact]
    public void A_save_replaces_the_old_track_whole_whatever_an_earlier_save_left_behind()
    {
        using var temp = new TempFolder();
        var path = temp.Write("level-4.json", "old track");
        // What a save cut off at the wrong moment, or one running beside it, leaves behind.
        Directory.CreateDirectory(path + ".tmp");
        var recorder = new TrackRecorder();
        recorder.Record(new DriverInput(1, 0f, false, false));

        Assert.True(TrackFiles.TrySave(recorder.ToTrack(level: 4, vehicle: 0, stepsPerSecond: 60), path, out var error), error);

        // The old text is not a track, so loading without problems shows that the new content took
        // its place.
        Assert.Empty(TrackFiles.Load(path).Problems);
        // The blocking folder is still there and nothing was added beside it, so the save cleaned
        // up whatever temporary file it used.
        Assert.Equal(["level-4.json", "level-4.json.tmp"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_recording_merges_equal_steps_and_replays_every_step_exactly_after_a_save()
    {
        var drive = SampleDrive();
        var recorder = new TrackRecorder();
        foreach (var input in drive)
        {
            recorder.Record(input);
        }

        // One segment for the 60 equal steps, 30 for the ramp, one for braking and one for
        // reversing: 33 for 180 steps.
        Assert.Equal(33, recorder.SegmentCount);
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "level-4.json");
        Assert.True(TrackFiles.TrySave(recorder.ToTrack(level: 4, vehicle: 1, stepsPerSecond: 60), path, out var error), error);

        var loaded = TrackFiles.Load(path);
        Assert.Empty(loaded.Problems);
        Assert.Equal((4, 1, 60), (loaded.Value!.Level, loaded.Value.Vehicle, loaded.Value.StepsPerSecond));
        var player = new TrackPlayer(loaded.Value);
        Assert.Equal(drive.Count, player.StepCount);
        for (var step = 0; step < drive.Count; step++)
        {
            Assert.Equal(drive[step], player.InputAt(step));
        }
    }

    [Fact]
    public void A_saved_track_has_one_segment_a_line_and_leaves_out_released_controls()
    {
        var recorder = new TrackRecorder();
        recorder.Record(new DriverInput(1, 0f, false, false));
        recorder.Record(new DriverInput(0, 0.25f, true, false));
        var writer = new StringWriter();

        TrackFiles.Write(recorder.ToTrack(1, 0, 60), writer);

        // The literal takes the line endings of this source file, so they are brought to \n, which
        // the writer must produce on any platform. The blank last line stands for the newline
        // after the closing brace.
        Assert.Equal("""
            {
              "level": 1,
              "vehicle": 0,
              "stepsPerSecond": 60,
              "segments": [
                {"steps":1,"throttle":1},
                {"steps":1,"steer":0.25,"brake":true}
              ]
            }

            """.Replace("\r\n", "\n", StringComparison.Ordinal), writer.ToString());
    }

    [Fact]
    public void The_player_answers_jumps_back_and_steps_past_either_end()
    {
        var track = TrackFiles.Parse("level-1.json", """
            { "level": 1, "vehicle": 0, "stepsPerSecond": 60,
              "segments": [ { "steps": 3, "throttle": 1 }, { "steps": 2, "steer": -0.5 }, { "steps": 1, "reverse": true } ] }
            """).Value!;
        var player = new TrackPlayer(track);

        // The segments cover steps 0 to 2, 3 to 4 and 5. Asking in the order 5, 0, 4, 2 makes the
        // player go backwards twice, so one that can just move forward fails.
        Assert.Equal(new DriverInput(0, 0f, false, true), player.InputAt(5));
        Assert.Equal(new DriverInput(1, 0f, false, false), player.InputAt(0));
        Assert.Equal(new DriverInput(0, -0.5f, false, false), player.InputAt(4));
        Assert.Equal(new DriverInput(1, 0f, false, false), player.InputAt(2));
        Assert.Equal(DriverInput.Neutral, player.InputAt(6));
        Assert.Equal(DriverInput.Neutral, player.InputAt(-1));
        // Step 6 equals the step count and is the first one past the end; step 5 still has an
        // input to play.
        Assert.True(player.IsFinished(6));
        Assert.False(player.IsFinished(5));
    }

    [Fact]
    public void Replaying_step_by_step_allocates_nothing()
    {
        var recorder = new TrackRecorder();
        foreach (var input in SampleDrive())
        {
            recorder.Record(input);
        }

        var player = new TrackPlayer(recorder.ToTrack(1, 0, 60));
        // Called once before the measurement so that first-call costs stay out of it.
        player.InputAt(0);
        // Counts this thread's allocations, so tests running beside this one do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var throttle = 0;
        for (var step = 0; step < player.StepCount; step++)
        {
            throttle += player.InputAt(step).Throttle;
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The 45 braking steps add 0 and the 45 reversing steps add -1 each, giving 45. The sum
        // shows that the measured loop read real inputs.
        Assert.Equal(60 + 30 - 45, throttle);
    }
}
