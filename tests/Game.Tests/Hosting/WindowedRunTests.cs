/*
 * Runs the launcher without --headless, once with a display and once with DISPLAY pointing at one
 * that cannot be reached. The first test plays a script that presses a button and takes a
 * screenshot, then loads the picture with Raylib to see that something was drawn. The second
 * expects exit status 1 and a message.
 */
using System.Text.Json;
using ParkingGame;
using static Raylib_cs.Raylib;

namespace Game.Tests.Hosting;

public sealed class WindowedRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("windowed-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_game_runs_a_script_in_its_window_and_saves_a_screenshot_that_is_not_blank()
    {
        var shot = Path.Combine(_folder, "demo.png");
        var script = Path.Combine(_folder, "script.json");
        // SHOT is swapped for the path after JSON escaping. The match is case-sensitive, so the
        // "screenshot" key is left alone.
        File.WriteAllText(script, """
            {"steps": [{"wait": 0.5}, {"press": "Press"}, {"screenshot": "SHOT"},
                       {"expect": {"text": {"countText": "Presses: 1"}}}]}
            """.Replace("SHOT", JsonEncodedText.Encode(shot).ToString(), StringComparison.Ordinal));
        using var output = new StringWriter();
        using var error = new StringWriter();

        var status = Launcher.Run(["--scene", "Demo", "--script", script, "--data-dir", Path.Combine(_folder, "data")], output, error);

        Assert.True(status == 0, error.ToString());
        Assert.True(DistinctColours(shot) > 1, "the screenshot is one flat colour");
    }

    [Fact]
    public void Without_a_display_to_reach_the_window_run_exits_1_saying_so_instead_of_crashing()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        using var output = new StringWriter();
        using var error = new StringWriter();
        int status;
        try
        {
            // Environment variables belong to the whole process, so the finally block must put the
            // old value back for later tests; a null value removes the variable again.
            Environment.SetEnvironmentVariable("DISPLAY", ":7777");
            status = Launcher.Run(["--scene", "Demo", "--frames", "5", "--data-dir", Path.Combine(_folder, "data")], output, error);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }

        Assert.Equal(1, status);
        Assert.Contains("No window: the X display :7777 cannot be reached.", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Counts no further than 2, which is enough to tell a picture from a flat colour.
    /// </summary>
    private static unsafe int DistinctColours(string path)
    {
        var image = LoadImage(path);
        try
        {
            // Raylib returns an empty image for a file it cannot read and does not throw.
            Assert.True(image.Width > 0, $"{path} could not be read");
            var colours = LoadImageColors(image);
            var seen = new HashSet<uint>();
            for (var i = 0; i < image.Width * image.Height && seen.Count < 2; i++)
            {
                var c = colours[i];
                // Packs the channels into one number, so (255, 128, 0) becomes 0xFF8000. Alpha is
                // left out: pixels that differ only in transparency count as one colour.
                seen.Add((uint)(c.R << 16 | c.G << 8 | c.B));
            }

            // The colour array is an allocation apart from the image and has to be released
            // separately.
            UnloadImageColors(colours);
            return seen.Count;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
