/*
 * Runs the launcher in process with unusable paths, a data folder that is already locked and odd
 * stored preferences, and checks the exit status and the error text. The private Run helper starts
 * the Demo scene headless and returns both. A refused launch must exit 2 and leave the disk as it
 * was, so the tests also compare files and folders before and after.
 */
using System.Text.Json;
using Engine.Storage;
using ParkingGame;

namespace Game.Tests.Hosting;

/// <summary>Bad paths and a data folder held by another copy stop the executable with a clear message, before it touches anything.</summary>
public sealed class LaunchInputTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("launch-input-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Not created in advance, so a test can tell from its absence that no run got as far as using
    /// it.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");

    /// <summary>
    /// The names in braces are filled in by the test, in the arguments and in the expected message
    /// alike. The long one becomes 5000 letters, more than common file systems allow in a name.
    /// </summary>
    public static TheoryData<string, string> BadPaths => new()
    {
        { "--data-dir {file}", "--data-dir {file}: the path is a file, not a folder" },
        { "--data-dir {file}/under", "--data-dir {file}/under: the folder cannot be used" },
        { "--data-dir /proc/tight-spot-data", "--data-dir /proc/tight-spot-data: the folder cannot be used" },
        { "--data-dir /tmp/{long}", "the folder cannot be used" },
        { "--data-dir {empty}", "--data-dir: the DIR is empty" },
        { "--data-dir=", "--data-dir: missing DIR" },
        { "--script {empty}", "--script: the FILE is empty" },
        { "--report {empty}", "--report: the FILE is empty" },
        { "--report {folder}", "--report {folder}: cannot write the report: it is a folder" },
        { "--report {folder}/missing/report.json", "--report {folder}/missing/report.json: cannot write the report" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_bad_path_exits_2_with_a_message_naming_the_option_and_starts_nothing(string arguments, string expected)
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "not a folder");
        string Fill(string text) => text.Replace("{file}", file).Replace("{folder}", _folder).Replace("{long}", new string('x', 5000));
        // The marker for an empty argument is replaced only after the split, so it stays an
        // argument of its own with no text.
        var args = Fill(arguments).Split(' ').Select(a => a == "{empty}" ? "" : a).ToList();
        // Cases about the script or the report get a usable data folder, so the option under test
        // is the only thing wrong.
        if (!arguments.StartsWith("--data-dir", StringComparison.Ordinal))
        {
            args.AddRange(["--data-dir", Data]);
        }

        var (status, error) = Run([.. args]);

        Assert.Equal(2, status);
        Assert.Contains(Fill(expected), error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Data), "the run must not have started");
        // The file that was offered as a folder must keep its content.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void A_second_copy_on_a_held_data_folder_says_so_exits_2_and_leaves_the_folder_as_it_was()
    {
        Directory.CreateDirectory(Data);
        var prefs = Path.Combine(Data, "preferences.json");
        File.WriteAllText(prefs, """{"Ints": {"LevelsUnlocked": 7}}""");
        // The lock is held by this same process, so it has to keep out a second holder within one
        // process too. It is released at the end of the block, before the last run.
        using (var first = DataFolderLock.TryAcquire(Data, GameInfo.LockFileName, out _, out _))
        {
            Assert.NotNull(first);
            // Listed after the lock is taken, so whatever file the lock itself leaves is part of
            // the expected state.
            var before = Directory.GetFiles(Data).Order().ToArray();

            var (status, error) = Run("--data-dir", Data, "--frames", "5");

            Assert.Equal(2, status);
            Assert.Contains($"--data-dir {Data}: the folder is in use by another copy of the game", error, StringComparison.Ordinal);
            Assert.Equal(before, Directory.GetFiles(Data).Order().ToArray());
            Assert.Equal("""{"Ints": {"LevelsUnlocked": 7}}""", File.ReadAllText(prefs));
        }

        // Once the first copy is gone the folder is free again.
        Assert.Equal(0, Run("--data-dir", Data, "--frames", "5").Status);
    }

    [Fact]
    public void A_copy_that_ends_lets_the_next_one_take_the_folder()
    {
        // The launcher returns while the test process lives on, so it must release the folder
        // itself and not leave that to the end of the process.
        Assert.Equal(0, Run("--data-dir", Data, "--frames", "3").Status);
        using var next = DataFolderLock.TryAcquire(Data, GameInfo.LockFileName, out var inUse, out _);
        Assert.NotNull(next);
        Assert.False(inUse);
    }

    [Fact]
    public void A_stored_float_that_is_not_a_number_does_not_break_the_report()
    {
        Directory.CreateDirectory(Data);
        // "NaN" is text where a number belongs, and 1e39 is above the largest float, about 3.4e38.
        // Coins is sound and must survive beside them.
        File.WriteAllText(Path.Combine(Data, "preferences.json"), """{"Ints": {"Coins": 3}, "Floats": {"distance": "NaN", "rotationXAxis": 1e39}}""");
        var report = Path.Combine(_folder, "report.json");

        var (status, error) = Run("--data-dir", Data, "--frames", "3", "--report", report);

        Assert.Equal(0, status);
        // JSON has no form for NaN or infinity, so parsing the report shows that neither was
        // written into it.
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(3, json.RootElement.GetProperty("prefs").GetProperty("Coins").GetInt32());
        Assert.Contains("'distance'", error, StringComparison.Ordinal);
    }

    private static (int Status, string Error) Run(params string[] arguments)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // The caller's arguments come after the fixed ones. Standard output is captured but not
        // returned, since these tests look only at errors.
        var status = Launcher.Run(["--headless", "--scene", "Demo", .. arguments], output, error);
        return (status, error.ToString());
    }
}
