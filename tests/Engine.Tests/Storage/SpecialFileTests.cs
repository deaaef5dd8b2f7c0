/*
 * Puts a pipe, an endless device or an oversized file where preferences, a script or the log
 * belong, and checks that the reader gives up quickly with a clear reason. SpecialFiles.Make
 * creates the obstacle and WithinSeconds bounds the call, so a hang fails the test. The last test
 * pins the limit of BoundedFile on regular files.
 */
using Engine.Hosting;
using Engine.Services;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A pipe or device where a file should be must neither hang the game nor run it out of memory.</summary>
public sealed class SpecialFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToConsole = false };

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe, "not a regular file")]
    [InlineData(SpecialFiles.EndlessDevice, "not a regular file")]
    [InlineData(SpecialFiles.Oversized, "larger than the limit of 4 MB")]
    public void A_preference_file_that_is_not_a_readable_file_is_moved_aside_and_the_store_starts_empty(string kind, string reason)
    {
        var path = _folder.File("preferences.json");
        // One byte over the limit is the smallest size that must be refused; the pipe and the
        // device ignore this number.
        SpecialFiles.Make(kind, path, PreferenceStore.MaxFileBytes + 1);

        // Opening a pipe for reading normally blocks until somebody writes to it, hence the time
        // limit.
        var store = SpecialFiles.WithinSeconds(() => new PreferenceStore(path, _log));

        Assert.Equal(0, store.Count);
        Assert.True(_log.Contains(reason), string.Join("\n", _log.Lines));
        Assert.Contains(_folder.Names(), n => n.StartsWith("preferences.json.damaged-", StringComparison.Ordinal));
        store.SetInt("Coins", 5);
        store.Flush();
        // Loading again proves that the save put a regular file where the obstacle had been.
        Assert.Equal(5, new PreferenceStore(path, _log).GetInt("Coins"));
    }

    [Theory]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.EndlessDevice)]
    [InlineData(SpecialFiles.Oversized)]
    public void A_script_that_is_not_a_readable_file_is_a_format_error(string kind)
    {
        var path = _folder.File("script.json");
        SpecialFiles.Make(kind, path, ScriptParser.MaxScriptBytes + 1);

        // The exception is recorded inside the task and returned as a value; escaping from it, it
        // would arrive wrapped in an AggregateException.
        var e = SpecialFiles.WithinSeconds(() => Record.Exception(() => ScriptParser.ParseFile(path)));

        Assert.IsType<ScriptFormatException>(e);
        Assert.StartsWith("cannot read the script", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pipe_as_the_log_file_leaves_the_log_in_memory()
    {
        var path = _folder.File("parking.log");
        SpecialFiles.Make(SpecialFiles.Pipe, path, 0);

        SpecialFiles.WithinSeconds(() =>
        {
            _log.OpenFile(path);
            _log.Info("still here");
            // WithinSeconds needs a result, and this one is ignored.
            return 0;
        });

        Assert.True(_log.Contains("could not be opened"));
        Assert.True(_log.Contains("still here"));
    }

    [Fact]
    public void Regular_files_read_whole_up_to_the_limit()
    {
        var path = _folder.File("a.json");
        File.WriteAllBytes(path, new byte[100]);

        // The limit is inclusive: 100 bytes pass a limit of 100 and fail one of 99.
        Assert.Equal(100, BoundedFile.ReadAllBytes(path, 100).Length);
        Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(path, 99));
        Assert.False(BoundedFile.IsSpecial(path));
        // A directory is not special either; only things such as pipes and devices are.
        Assert.False(BoundedFile.IsSpecial(_folder.Path));
    }
}
