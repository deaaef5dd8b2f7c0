/*
 * Tests the layout rules of LevelValidator, above all whether a car can drive from the start to
 * the finish bay. Most cases take the sound level from LevelFixture, change it and pass it to
 * LevelFixture.Check, which collects the problems for a 1.9 x 5.2 m car. The tests at the end run
 * the validator over whole content folders instead, either through Run, which writes text and
 * returns an exit code, or through Validate, which returns the problems.
 */
using System.Numerics;
using Game.Content;

namespace Game.Tests.Content;

public class LevelValidatorTests
{
    [Fact]
    public void The_fixture_level_is_sound()
    {
        Assert.Empty(LevelFixture.Check(LevelFixture.Create()));
    }

    /// <summary>
    /// The first text picks a case in the switch below and the second is the whole expected
    /// message. A name without a case leaves the fixture sound, so its row fails.
    /// </summary>
    public static TheoryData<string, string> LayoutMistakes => new()
    {
        { "start off the floor", "level-5.json: start.position: a 1.9 x 5.2 m car placed here reaches off the floor" },
        { "start below the floor", "level-5.json: start.position: expected a height from 0 (the floor) to 1 m" },
        { "finish off the floor", "level-5.json: finish: the bay reaches off the floor" },
        { "cone on the start", "level-5.json: barriers[1]: overlaps the car at the start point" },
        { "turned wall across the bay", "level-5.json: barriers[1]: overlaps the finish bay" },
        { "obstacle car waiting in the bay", "level-5.json: hurdleCars[0]: overlaps the finish bay" },
        { "small bay", "level-5.json: finish.size: the bay is smaller than the largest car (1.9 x 5.2 m)" },
    };

    [Theory]
    [MemberData(nameof(LayoutMistakes))]
    public void A_layout_mistake_names_the_file_and_field(string mistake, string expected)
    {
        var level = LevelFixture.Create();
        switch (mistake)
        {
            case "start off the floor":
                // Half the car's width reaches out to 9.5 + 0.95 = 10.45 m, past the floor's edge
                // at 10 m.
                level.Start!.Position = new Vector3(9.5f, 0f, -15f);
                break;
            case "start below the floor":
                level.Start!.Position = new Vector3(0f, -0.5f, -15f);
                break;
            case "finish off the floor":
                // The bay is 6 m long, so it ends at 18 + 3 = 21 m, past the edge at 20 m.
                level.Finish!.Position = new Vector3(0f, 0f, 18f);
                break;
            case "cone on the start":
                // Appended after the fixture's own wall, so the message says barriers[1]. The car
                // covers x from -0.95 to 0.95 and z from -17.6 to -12.4.
                level.Barriers = [.. level.Barriers!, LevelFixture.Cone(0.6f, -13f)];
                break;
            case "turned wall across the bay":
                // Turned by 60 degrees, the wall's near end lies at x = 2 - 2 x cos 60 = 1, inside
                // the bay's edge at 1.6.
                level.Barriers = [.. level.Barriers!, LevelFixture.Wall(2f, 12f, 4f, yaw: 60f)];
                break;
            case "obstacle car waiting in the bay":
                level.HurdleCars = [new HurdleCarData { Size = new Vector3(1.8f, 1.4f, 4.4f), Path = [new(0f, 0f, 14f), new(5f, 0f, 14f)], Speed = 2f }];
                break;
            case "small bay":
                level.Finish!.Size = new Vector3(2.5f, 2f, 4.5f);
                break;
        }

        Assert.Contains(LevelFixture.Check(level), p => p.ToString() == expected);
    }

    [Fact]
    public void A_walled_off_finish_is_unreachable()
    {
        var level = LevelFixture.Create();
        // A closed box of walls around the bay, clear of the bay itself.
        level.Barriers = [.. level.Barriers!, LevelFixture.Wall(0f, 10f, 6f), LevelFixture.Wall(0f, 18f, 6f),
            LevelFixture.Wall(-3f, 14f, 8.4f, yaw: 90f), LevelFixture.Wall(3f, 14f, 8.4f, yaw: 90f)];

        // Exactly one problem: the walls stand clear of the bay, which runs from z 11 to 17, and
        // the 2.9 m is the car's 1.9 m plus 1 m of room.
        var problem = Assert.Single(LevelFixture.Check(level));
        Assert.Equal("level-5.json: finish: cannot be reached from the start: no way around the barriers at least 2.9 m wide", problem.ToString());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_largest_allowed_floor_with_many_barriers_is_still_checked_correctly(bool sealedOff, bool reachable)
    {
        // A 500 m yard needs coarser cells than a normal level; a wall of 1,000 cones across it with one wide
        // opening must still let the car through, and a closed ring round the bay must still stop it.
        var level = LevelFixture.Create();
        level.Floor = new FloorData { Size = new Vector2(ContentLimits.MaxSize, ContentLimits.MaxSize) };
        level.Start = new StartPointData { Position = new Vector3(0f, 0f, -200f) };
        level.Finish = new FinishBayData { Position = new Vector3(0f, 0f, 200f), Size = new Vector3(3.2f, 2f, 6f) };
        var barriers = new List<BarrierData>();
        for (var i = 0; i < 1000; i++)
        {
            // Cones 0.4 m wide every 0.5 m leave 0.1 m between them, from x = -249.75 to 249.75.
            // Skipping 150 to 170 leaves an opening of about 20 m.
            var x = -249.75f + (i * 0.5f);
            if (x is < 150f or > 170f)
            {
                barriers.Add(LevelFixture.Cone(x, 0f));
            }
        }

        if (sealedOff)
        {
            // The side walls are 20.4 m long, so they reach 0.2 m past the centre lines of the end
            // walls and close the corners.
            barriers.AddRange([LevelFixture.Wall(0f, 190f, 30f), LevelFixture.Wall(0f, 210f, 30f),
                LevelFixture.Wall(-15f, 200f, 20.4f, yaw: 90f), LevelFixture.Wall(15f, 200f, 20.4f, yaw: 90f)]);
        }

        level.Barriers = [.. barriers];

        var unreachable = LevelFixture.Check(level).Exists(p => p.Field == "finish" && p.Message.StartsWith("cannot be reached", StringComparison.Ordinal));
        Assert.Equal(reachable, !unreachable);
    }

    [Theory]
    [InlineData(2.3f, false)] // gap 0.4 m wider than the car
    [InlineData(3.1f, true)] // gap 1.2 m wider than the car, as levels are designed
    public void A_gap_must_be_comfortably_wider_than_the_car(float gap, bool reachable)
    {
        var level = LevelFixture.Create();
        // The middle wall reaches from the west edge to the gap, and a second wall from the gap to the east edge.
        var gapWest = 4f;
        // The first wall spans -10 to 4. With a gap of 2.3 the second is centred on 8.15 and 3.7 m
        // long, so it spans 6.3 to 10.
        level.Barriers = [LevelFixture.Wall(-3f, 0f, 14f), LevelFixture.Wall((gapWest + gap + 10f) / 2f, 0f, 10f - gapWest - gap)];

        var unreachable = LevelFixture.Check(level).Exists(p => p.Field == "finish" && p.Message.StartsWith("cannot be reached", StringComparison.Ordinal));
        Assert.Equal(reachable, !unreachable);
    }

    [Fact]
    public void The_shipped_content_validates_with_only_the_missing_tracks_as_warnings()
    {
        var output = new StringWriter();
        var exitCode = LevelValidator.Run(ShippedContent.Folder, output);

        Assert.True(exitCode == 0, output.ToString());
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The last line is the summary; all lines before it must be warnings, and having none
        // passes too.
        Assert.All(lines[..^1], line => Assert.Matches(@"^warning: level-\d+\.json: track: no recorded solution track tracks/level-\d+\.json yet$", line));
        Assert.Contains("0 error(s)", lines[^1]);
    }

    [Fact]
    public void A_barrier_planted_on_the_start_of_a_copied_level_fails_the_run()
    {
        using var content = ShippedContent.Copy();
        var path = ContentPaths.LevelFile(content.Path, 2);
        var level = ShippedContent.Read("levels/level-2.json");
        File.WriteAllText(path, JsonEdit.Set(level, "barriers[3].position", "[-15, 0, -18]"));

        var output = new StringWriter();
        Assert.Equal(1, LevelValidator.Run(content.Path, output));
        Assert.Contains("error: level-2.json: barriers[3]: overlaps the car at the start point", output.ToString());
    }

    [Fact]
    public void A_track_is_checked_against_its_level_and_the_vehicles()
    {
        using var content = ShippedContent.Copy();
        // Two mistakes in one file must both be reported: the level differs from the file's name,
        // and eight vehicles are numbered 0 to 7.
        content.Write("tracks/level-1.json", """{ "level": 2, "vehicle": 9, "stepsPerSecond": 60, "segments": [{ "steps": 5 }] }""");
        content.Write("tracks/level-2.json", """{ "level": 2, "vehicle": 0, "stepsPerSecond": 60, "segments": [{ "steps": 5, "throttle": 3 }] }""");

        var problems = LevelValidator.Validate(content.Path).Select(p => p.ToString()).ToList();

        Assert.Contains("tracks/level-1.json: level: expected 1, the level of the file's name, found 2", problems);
        Assert.Contains("tracks/level-1.json: vehicle: expected a vehicle number below 8, found 9", problems);
        Assert.Contains("tracks/level-2.json: segments[0].throttle: expected a whole number from -1 to 1, found 3", problems);
        // Level 1 has a track file, even if a faulty one, so the warning about a missing track
        // must not appear.
        Assert.DoesNotContain(problems, p => p.StartsWith("level-1.json: track", StringComparison.Ordinal));
    }
}
