/*
 * Places walls and posts around a parked car and checks the distances ParkingSensors reports, the
 * sounds its speaker starts and the HUD segments that light. SensorYard supplies the car, already
 * settled, and measures walls from its bumpers, so a gap in a test is the clear distance to the
 * wall's near face. Sound checks read the audio recorder, which must be cleared before each phase
 * to be measured. BeepRhythm and SensorBars are also tested directly, as plain functions of a gap.
 */
using System.Numerics;
using Engine.Physics;
using Game.Content.Sounds;
using Game.Gameplay;
using Game.Settings;
using Game.Ui;
using Game.Vehicle.Sensors;

namespace Game.Tests.Vehicle.Sensors;

/// <summary>The parking sensors measure the gap from each bumper to what would fail the run, and beep for it.</summary>
public sealed class ParkingSensorTests : IDisposable
{
    /// <summary>
    /// Stands both for "no wall" in the inputs and for "nothing in range" in the expected readings.
    /// </summary>
    private const float None = float.PositiveInfinity;

    private readonly SensorYard _yard = new();

    public void Dispose() => _yard.Dispose();

    private static GameSounds Sounds => GameSounds.Shared;

    /// <summary>
    /// The last row has walls on both sides but beyond two metres, so both readings must be
    /// infinite, just as if no wall were there.
    /// </summary>
    public static TheoryData<float, float, float, float> Gaps => new()
    {
        // front wall gap, rear wall gap (None: no wall), expected front and rear readings
        { 1f, None, 1f, None },
        { None, 0.5f, None, 0.5f },
        { 1.5f, 0.2f, 1.5f, 0.2f },
        { 0.02f, 1.9f, 0.02f, 1.9f },
        { 2.4f, 2.2f, None, None },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Each_bumper_reads_the_gap_to_its_nearest_barrier_within_two_metres(float frontWall, float rearWall, float front, float rear)
    {
        if (float.IsFinite(frontWall))
        {
            _yard.Wall(1f, frontWall);
        }

        if (float.IsFinite(rearWall))
        {
            _yard.Wall(-1f, rearWall);
        }

        _yard.World.Run(2);

        AssertGap(front, _yard.Sensors.FrontDistance);
        AssertGap(rear, _yard.Sensors.RearDistance);
    }

    [Fact]
    public void Only_what_fails_the_run_on_touch_counts_and_an_obstacle_off_the_corner_is_still_seen()
    {
        // A plain solid (a ramp's side, a level's decoration) ahead, a barrier behind, off the car's left rear corner.
        _yard.Wall(1f, 0.5f, tag: "Untagged");
        // The post is 0.3 m wide and centred 0.3 m outside the car's left side, so its near edge
        // is 0.15 m beyond the body: a ray straight back from the bumper would miss it. Its near
        // face is 0.45 m behind the bumper, about 0.47 m from the corner, inside the range
        // accepted below.
        var corner = new Vector3(-(_yard.Sensors.Body.Size.X / 2f) - 0.3f, 0.75f, _yard.BumperZ(-1f) - 0.6f);
        _yard.World.Block("Post", StaticObjects.Barrier, corner, new Vector3(0.3f, 1.5f, 0.3f));
        _yard.World.Run(2);

        Assert.Equal(None, _yard.Sensors.FrontDistance);
        Assert.InRange(_yard.Sensors.RearDistance, 0.4f, 1f);
    }

    [Fact]
    public void A_wall_at_one_metre_beeps_steadily_and_at_a_fifth_of_a_metre_holds_a_tone()
    {
        _yard.Wall(-1f, 1f);
        _yard.Recorder.Clear();
        _yard.World.RunSeconds(3f);

        var beeps = _yard.Starts(Sounds.SensorBeep);
        // Pairs each start with the next one, so six beeps give five gaps. At roughly 0.44 s
        // apart, three seconds hold just enough.
        var gaps = beeps.Zip(beeps.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count >= 5, $"{beeps.Count} beeps in 3 s");
        Assert.All(gaps, g => Assert.InRange(g, 0.40f, 0.48f));
        Assert.Empty(_yard.Starts(Sounds.SensorTone));

        // Closer: the beeps run into one held tone, started once and still sounding.
        _yard.Recorder.Clear();
        // Centred 0.3 m behind the bumper and 0.2 m thick, so the gap is 0.2 m. The wall at one
        // metre is still there, and the nearer one must win.
        _yard.World.Block("NearWall", StaticObjects.Barrier, new Vector3(0f, 0.75f, _yard.BumperZ(-1f) - 0.2f - 0.1f), new Vector3(6f, 1.5f, 0.2f));
        _yard.World.RunSeconds(2f);

        Assert.Empty(_yard.Starts(Sounds.SensorBeep));
        var tone = Assert.Single(_yard.Recorder.Played, p => p.Clip == Sounds.SensorTone.Name);
        Assert.True(tone.Loop);
        Assert.True(Speaker.IsPlaying);
    }

    [Fact]
    public void The_beeps_quicken_as_the_gap_closes()
    {
        // Listed from far to near, so the intervals must already be in descending order; equal
        // neighbours would pass too. 0.31 and 0.29 m lie either side of the switch to a held tone,
        // and 2.01 m is just out of range.
        var intervals = new[] { 2f, 1.5f, 1f, 0.6f, 0.31f }.Select(BeepRhythm.Interval).ToArray();

        Assert.Equal(BeepRhythm.SlowestInterval, intervals[0], 3);
        Assert.Equal(intervals.OrderByDescending(i => i), intervals);
        Assert.True(BeepRhythm.IsContinuous(0.29f));
        Assert.False(BeepRhythm.Sounds(2.01f));
    }

    [Fact]
    public void Nothing_within_two_metres_is_silent_and_hides_the_readout()
    {
        _yard.Wall(1f, 2.3f);
        _yard.Wall(-1f, 2.3f);
        _yard.Recorder.Clear();
        _yard.World.RunSeconds(1.5f);

        Assert.Empty(_yard.Starts(Sounds.SensorBeep));
        Assert.Empty(_yard.Starts(Sounds.SensorTone));
        Assert.False(_yard.Bars.Frame.ActiveInHierarchy);
    }

    public static TheoryData<string> Silencers => ["sound off", "sensors off", "paused", "run failed", "run won"];

    [Theory]
    [MemberData(nameof(Silencers))]
    public void The_sensors_are_silent_when(string reason)
    {
        // Beeping is proved first and the held tone next, so the silence checked at the end cannot
        // come from sensors that never sounded.
        _yard.Wall(-1f, 0.8f);
        _yard.World.RunSeconds(0.5f);
        Assert.NotEmpty(_yard.Starts(Sounds.SensorBeep));

        // From a held tone too: whatever sounds must stop.
        _yard.Wall(1f, 0.1f);
        _yard.World.Run(2);
        Assert.True(Speaker.IsPlaying);

        var prefs = _yard.Runtime.Prefs;
        switch (reason)
        {
            case "sound off":
                prefs.SetInt(PreferenceKeys.Sound, 0);
                break;
            case "sensors off":
                AssistOptions.ParkingSensors.Set(prefs, false);
                break;
            case "paused":
                _yard.Runtime.Clock.TimeScale = 0f;
                break;
            case "run failed":
                // The outcome flags are static and outlive the runtime; disposing the yard leads
                // to SharedState.Reset.
                GamePlay.isFailed = true;
                break;
            case "run won":
                GamePlay.isWin = true;
                break;
        }

        // One frame lets the sensors notice the change before the log is cleared, so only sounds
        // started after that count.
        _yard.World.Run(1);
        _yard.Recorder.Clear();
        _yard.World.RunSeconds(1.5f);

        // Three separate ways to be heard: the looping tone, one-shots still ringing, and new
        // starts. The last is filtered by source, so sounds from elsewhere on the car don't
        // matter.
        Assert.False(Speaker.IsPlaying);
        Assert.Equal(0, Speaker.PlayingOneShots);
        Assert.DoesNotContain(_yard.Recorder.Played, p => p.Source == Speaker.SceneObject.Name);
    }

    [Fact]
    public void The_readout_lights_more_segments_nearer_and_shows_each_bumper_on_its_own_row()
    {
        _yard.Wall(-1f, 0.4f);
        _yard.World.Run(2);

        Assert.True(_yard.Bars.Frame.ActiveInHierarchy);
        Assert.True(_yard.Bars.RearRow.ActiveInHierarchy);
        Assert.False(_yard.Bars.FrontRow.ActiveInHierarchy);
        var lit = _yard.Bars.RearSegments.Count(s => s.Color != SensorBars.Unlit);
        Assert.Equal(SensorBars.LitSegments(0.4f), lit);
        // Segments light from index 0 upwards, so lit - 1 is the outermost lit one, and at 0.4 m
        // it must already be in the closest colour.
        Assert.Equal(GamePalette.Cherry, _yard.Bars.RearSegments[lit - 1].Color);

        // Beyond range nothing lights, exactly two metres already lights one segment, and the row
        // is full at 0.1 m, before contact.
        int[] byGap = [.. new[] { 2.5f, 2f, 1.2f, 0.6f, 0.1f, 0f }.Select(SensorBars.LitSegments)];
        Assert.Equal([0, 1, 4, 6, 8, 8], byGap);
        Assert.Equal(GamePalette.Grass, SensorBars.SegmentColor(0));
        Assert.Equal(GamePalette.Amber, SensorBars.SegmentColor(4));
        Assert.Equal(GamePalette.Cherry, SensorBars.SegmentColor(SensorBars.SegmentCount - 1));
    }

    private Engine.Audio.AudioSource Speaker => _yard.World.Root.Find("SensorSpeaker")!.GetComponent<Engine.Audio.AudioSource>()!;

    private static void AssertGap(float expected, float actual)
    {
        if (float.IsInfinity(expected))
        {
            Assert.Equal(expected, actual);
        }
        else
        {
            // Allows 3 cm either way, so an expected 0.02 m accepts readings from -0.01 to 0.05.
            Assert.InRange(actual, expected - 0.03f, expected + 0.03f);
        }
    }
}
