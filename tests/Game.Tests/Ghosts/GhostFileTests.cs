/*
 * Checks that a ghost file gives back the run that was written, and that a damaged or foreign one
 * is refused with a reason. The tests start from the JSON that GhostSamples writes, and most
 * damaged cases change one piece of that text by replacement, so they depend on its exact spelling
 * and spacing. Parse and Load return the run or null, and name the problem through their out
 * parameter.
 */
using System.Text;
using Engine.Services;
using Game.Ghosts;

namespace Game.Tests.Ghosts;

public sealed class GhostFileTests
{
    /// <summary>
    /// Vehicle 3 is accepted against this count in the round trip, and vehicle 9 is refused in the
    /// damaged cases.
    /// </summary>
    private const int Vehicles = 5;

    [Fact]
    public void A_written_ghost_reads_back_with_every_pose_to_the_bit_and_its_header()
    {
        // None of these values is a default of GhostSamples.Run, so a header field that was
        // dropped or swapped with another would show.
        var run = GhostSamples.Run(level: 4, stars: 2, seconds: 12.345f, vehicle: 3);

        var read = GhostFiles.Parse(Encoding.UTF8.GetBytes(GhostSamples.Json(run)), 4, Vehicles, 60, out var problem);

        Assert.Null(problem);
        Assert.NotNull(read);
        Assert.Equal((4, 3, 2, 12.345f, 60), (read.Level, read.Vehicle, read.Stars, read.Seconds, read.StepsPerSecond));
        // The poses are compared without a tolerance, so the writer must print floats with enough
        // digits to restore the same bits.
        Assert.Equal(run.Poses, read.Poses);
    }

    public static TheoryData<string, string, string> Damaged()
    {
        // Replace returns the text unchanged when it finds nothing. If the written form changes,
        // such a case becomes a sound ghost and fails on the null check instead of passing
        // unnoticed.
        var good = GhostSamples.Json(GhostSamples.Run());
        var random = new byte[4096];
        new Random(18).NextBytes(random);
        // The sample holds 601 poses of 7 numbers, 4207 in all. "Half a pose" removes the first,
        // and 4206 does not divide by 7. "One pose" is a whole pose yet refused with the same
        // words, so a ghost needs at least two.
        return new TheoryData<string, string, string>
        {
            { "random bytes", Convert.ToBase64String(random), "not a ghost file" },
            { "empty", "", "not a ghost file" },
            { "cut off half way", good[..(good.Length / 2)], "not a ghost file" },
            { "another kind of file", """{"level": 1, "vehicle": 0, "stepsPerSecond": 60, "segments": []}""", "not a ghost file" },
            { "another level's ghost", good.Replace("\"level\":1", "\"level\":2", StringComparison.Ordinal), "ghost of level 2" },
            { "another format", good.Replace("\"format\":1", "\"format\":2", StringComparison.Ordinal), "format is 2" },
            { "no format", good.Replace("\"format\":1,", "", StringComparison.Ordinal), "format is (none)" },
            { "a vehicle the game lacks", good.Replace("\"vehicle\":0", "\"vehicle\":9", StringComparison.Ordinal), "vehicle 9" },
            { "four stars", good.Replace("\"stars\":3", "\"stars\":4", StringComparison.Ordinal), "stars 4" },
            { "a time of nothing", good.Replace("\"seconds\":10", "\"seconds\":0", StringComparison.Ordinal), "not a run's time" },
            { "another step rate", good.Replace("\"stepsPerSecond\":60", "\"stepsPerSecond\":50", StringComparison.Ordinal), "50 steps a second" },
            { "a pose that is not a number", good.Replace("\"poses\":[0,", "\"poses\":[\"NaN\",", StringComparison.Ordinal), "pose 0 holds a number that is not finite" },
            { "a pose far outside", good.Replace("\"poses\":[0,", "\"poses\":[1e9,", StringComparison.Ordinal), "pose 0 lies outside" },
            { "a rotation of nothing", good.Replace("\"poses\":[0,0,-24,0,0,0,1", "\"poses\":[0,0,-24,0,0,0,0", StringComparison.Ordinal), "pose 0 has a rotation" },
            { "half a pose", good.Replace("\"poses\":[0,", "\"poses\":[", StringComparison.Ordinal), "poses are not whole" },
            { "one pose", """{"format":1,"level":1,"vehicle":0,"stars":3,"seconds":10,"stepsPerSecond":60,"poses":[0,0,-24,0,0,0,1]}""", "poses are not whole" },
            { "longer than anyone drives", LongRun(), "more than 600 s" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_ghost_is_refused_with_its_reason(string what, string text, string reason)
    {
        var run = GhostFiles.Parse(Encoding.UTF8.GetBytes(text), 1, Vehicles, 60, out var problem);

        Assert.Null(run);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        // The name only labels the case; nothing is parsed from it.
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void A_file_too_large_to_be_a_ghost_is_refused_before_it_is_read()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "level-1.json");
        using (var file = File.Create(path))
        {
            // The length is set without writing a ghost. The expected message speaks of size, not
            // of content, so the length check has to come first.
            file.SetLength(GhostFiles.MaxFileBytes + 1);
        }

        Assert.Null(GhostFiles.Load(path, 1, Vehicles, 60, out var problem));
        Assert.Contains("more than a ghost can", problem, StringComparison.Ordinal);
    }

    // Every pose sound, just too many of them.
    private static string LongRun()
    {
        // One pose over the limit for 60 steps a second, which makes this the smallest run that is
        // too long.
        var steps = GhostFiles.MaxPoses(60) + 1;
        var poses = new StringBuilder();
        for (var i = 0; i < steps; i++)
        {
            poses.Append(i == 0 ? "" : ",").Append("0,0,0,0,0,0,1");
        }

        return $$"""{"format":1,"level":1,"vehicle":0,"stars":3,"seconds":10,"stepsPerSecond":60,"poses":[{{poses}}]}""";
    }
}
