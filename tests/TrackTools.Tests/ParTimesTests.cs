/*
 * Tests how a level's par time is derived from its solution track and written into the level file.
 * The arithmetic and the text edit are checked on small fixed inputs. The last test then ties the
 * shipped data together: it works out the par again from the stored track and compares it with the
 * one in the level catalogue, so a new track with an old par fails.
 */
using Game.Content;
using TrackTools;

namespace TrackTools.Tests;

public sealed class ParTimesTests
{
    /// <summary>
    /// 20.55 s gives 25.6875 + 3 = 28.6875, so 29. 8 s lands exactly on 13 and is not raised, while
    /// 8.01 s gives 13.0125 and goes up to 14.
    /// </summary>
    [Theory]
    [InlineData(20.55, 29)]
    [InlineData(8.0, 13)]
    [InlineData(8.01, 14)]
    [InlineData(0.0, 3)]
    public void The_par_is_the_track_a_quarter_longer_plus_three_seconds_rounded_up(double trackSeconds, int par) =>
        Assert.Equal(par, ParTimes.ParFor(trackSeconds));

    /// <summary>
    /// Holds a label, the text before and the text expected after setting par 42; null means that
    /// no edit is possible.
    /// </summary>
    public static TheoryData<string, string, string?> Edits => new()
    {
        {
            "goes in after the reward, comments and layout kept",
            "// A comment\n{\n  \"name\": \"A\",\n  \"reward\": 150,\n  \"floor\": { \"size\": [30, 60] }\n}\n",
            "// A comment\n{\n  \"name\": \"A\",\n  \"reward\": 150,\n  \"par\": 42,\n  \"floor\": { \"size\": [30, 60] }\n}\n"
        },
        {
            "replaces the par already there",
            "{\n  \"name\": \"A\",\n  \"reward\": 150,\n  \"par\": 7.5,\n  \"floor\": {}\n}\n",
            "{\n  \"name\": \"A\",\n  \"reward\": 150,\n  \"par\": 42,\n  \"floor\": {}\n}\n"
        },
        {
            "after a reward that ends the object",
            "{\n  \"name\": \"A\",\n  \"reward\": 150\n}\n",
            "{\n  \"name\": \"A\",\n  \"reward\": 150,\n  \"par\": 42\n}\n"
        },
        { "nowhere without a reward line", "{ \"name\": \"A\" }", null },
    };

    /// <summary>
    /// The label goes into the failure message to tell which case broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void Setting_a_par_edits_only_that_line_of_the_level_file(string edit, string before, string? after) =>
        Assert.True(after == ParTimes.WithPar(before, 42), edit + ": " + ParTimes.WithPar(before, 42));

    // When a track is re-recorded, run "set-par" so the level's par follows it.
    [Fact]
    public void Every_shipped_level_has_the_par_its_solution_track_gives()
    {
        var content = ContentPaths.Find();
        Assert.NotNull(content);
        foreach (var entry in LevelCatalogue.Load(content).Levels)
        {
            var track = TrackFiles.Load(ContentPaths.TrackFile(content, entry.Number)).Value;
            Assert.NotNull(track);
            var expected = ParTimes.ParFor(ParTimes.Duration(track));
            // A level whose data is missing yields null here, which differs from the expected par
            // and so fails too.
            Assert.True(entry.Data?.Par == expected,
                $"level {entry.Number} has par {entry.Data?.Par}, its track gives {expected}: run TrackTools set-par");
        }
    }
}
