/*
 * Puts a named pipe, a link to /dev/zero or a file one byte over the size limit where a content
 * loader expects its JSON, and checks that the loader reports a problem instead of hanging. Cases
 * crosses these kinds with the level, track, vehicle and localization loaders. The test builds the
 * object in a scratch folder, runs the loader on another thread under a time limit and checks the
 * message it produced.
 */
using System.Runtime.InteropServices;
using Engine.Services;
using Game.Content;
using Game.Localization;

namespace Game.Tests.Content;

/// <summary>A pipe or an endless device in place of a content file is reported like any unreadable file, never waited on or read to the end.</summary>
public sealed class SpecialContentFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in new[] { "pipe", "device", "oversized" })
        {
            foreach (var file in new[] { "level", "track", "vehicles", "localization" })
            {
                cases.Add(kind, file);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_content_file_that_is_not_a_readable_file_is_a_reported_problem(string kind, string file)
    {
        // The localization loader is given a folder and a resource name, so the file must carry
        // that name; the other loaders take the path itself.
        var path = Path.Combine(_folder.Path, file == "localization" ? LocalizationData.ResourceName + ".json" : file + ".json");
        switch (kind)
        {
            case "pipe":
                // The mode is octal 666, read and write for everyone, written in hex because C#
                // has no octal literals. mkfifo returns 0 on success.
                Assert.Equal(0, MakeFifo(path, 0x1B6));
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.WriteAllBytes(path, new byte[ContentLimits.MaxFileBytes + 1]);
                break;
        }

        using var log = new Log { EchoToConsole = false };
        // Opening a pipe that has no writer can block, so the load runs on a pool thread and the
        // wait below fails after ten seconds. Single also fails the test if a loader reports no
        // problem or several. Localization gives no problem list, so its log lines are searched
        // instead.
        var task = Task.Run(() => file switch
        {
            "level" => LevelLoader.Load(path).Problems.Single().ToString(),
            "track" => TrackFiles.Load(path).Problems.Single().ToString(),
            "vehicles" => VehicleCatalogueLoader.Load(path).Problems.Single().ToString(),
            _ => LocalizationData.Load(LocalizationData.ResourceName, log, _folder.Path).localizationItems.Length + " " + string.Join("\n", log.Lines),
        });

        var result = await task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains(kind == "oversized" ? "larger than the limit of 16 MB" : "not a regular file", result, StringComparison.Ordinal);
        Assert.Contains("cannot be read", result, StringComparison.Ordinal);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
