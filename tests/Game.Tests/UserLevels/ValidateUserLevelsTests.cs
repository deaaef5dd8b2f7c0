/*
 * Runs the command line's level check as a user would and reads its exit status and printed
 * findings. Each test lays out levels/ and tracks/ side by side in a temporary folder, because
 * tracks are looked for next to the folder being checked. Errors make the status 1, while a
 * missing track is a warning and leaves it at 0.
 */
using Game.Content;
using Game.Tests.Content;
using Game.UserLevels;
using ParkingGame;

namespace Game.Tests.UserLevels;

public sealed class ValidateUserLevelsTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Calls the launcher inside the test process with two string writers in place of the console,
    /// so status and text come back together. The writers are read before they are disposed.
    /// </summary>
    private static (int Status, string Output, string Error) Validate(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var status = Launcher.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }

    private void WriteLevel(string name, LevelData level) => _temp.Write($"levels/{name}.json", LevelFileWriter.ToJson(level));

    /// <summary>
    /// A sound track of one short segment. The check reads it but, as these tests show, does not
    /// need it to reach the finish.
    /// </summary>
    private const string Track = """{ "level": 1, "vehicle": 0, "stepsPerSecond": 50, "segments": [ { "steps": 10, "throttle": 1 } ] }""";

    [Fact]
    public void A_folder_of_sound_levels_passes_and_an_unproven_one_is_only_a_warning()
    {
        WriteLevel("proven", LevelFixture.Create());
        _temp.Write("tracks/proven.json", Track);
        WriteLevel("fresh", LevelFixture.Create());

        var (status, output, _) = Validate("--validate-levels", _temp.File("levels"));

        Assert.Equal(0, status);
        Assert.Contains("warning: fresh.json: track: not proven: no recorded drive tracks/fresh.json yet", output, StringComparison.Ordinal);
        // A level with nothing wrong is not mentioned. The search also covers tracks/proven.json,
        // since that path contains the same text.
        Assert.DoesNotContain("proven.json", output, StringComparison.Ordinal);
        Assert.Contains("Checked 2 level(s)", output, StringComparison.Ordinal);
        Assert.Contains("0 error(s), 1 warning(s)", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_level_or_track_fails_naming_the_file_and_field()
    {
        var blocked = LevelFixture.Create();
        // The cone stands on the car's starting place, so the fields are sound and only the layout
        // fails.
        blocked.Barriers = [.. blocked.Barriers!, LevelFixture.Cone(0f, -15f)];
        WriteLevel("blocked", blocked);
        // The quotes are part of the replaced text, so only the JSON key is misspelled. An unknown
        // key is an error and is not skipped.
        _temp.Write("levels/typo.json", LevelFileWriter.ToJson(LevelFixture.Create()).Replace("\"reward\"", "\"rewrad\"", StringComparison.Ordinal));
        WriteLevel("bad track", LevelFixture.Create());
        // The level itself is sound here. Vehicle 99 does not exist, and a damaged track is an
        // error, unlike a missing one.
        _temp.Write("tracks/bad track.json", """{ "level": 1, "vehicle": 99, "stepsPerSecond": 50, "segments": [] }""");

        // This uses the form with an equals sign; the other tests pass the folder as a separate
        // argument. All three damaged files must be reported in one run, so the check does not
        // stop at the first.
        var (status, output, _) = Validate($"--validate-levels={_temp.File("levels")}");

        Assert.Equal(1, status);
        Assert.Contains("error: blocked.json: barriers[1]: overlaps the car at the start point", output, StringComparison.Ordinal);
        Assert.Contains("error: typo.json: rewrad: unknown field", output, StringComparison.Ordinal);
        Assert.Contains("error: tracks/bad track.json: vehicle: expected a vehicle number below", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing", "no such folder")]
    [InlineData("a-file", "is a file, not a folder of levels")]
    public void A_folder_that_is_not_there_fails_with_a_reason(string name, string reason)
    {
        // The file is written in both cases, but only the second one points at it; the folder
        // named missing is never created.
        _temp.Write("a-file", "x");
        var (status, output, _) = Validate("--validate-levels", _temp.File(name));

        Assert.Equal(1, status);
        Assert.Contains(reason, output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_folder_the_shipped_content_is_checked_and_a_following_option_is_not_taken_for_one()
    {
        // The second argument starts with dashes, so it must be read as an option and not as a
        // folder called --headless. The shipped levels are then checked.
        var (status, output, _) = Validate("--validate-levels", "--headless");

        Assert.Equal(0, status);
        Assert.Contains($"Checked {ShippedLevels.Numbers.Count} level(s) and", output, StringComparison.Ordinal);
    }
}
