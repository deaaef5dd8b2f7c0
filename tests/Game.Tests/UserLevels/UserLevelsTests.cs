/*
 * Exercises the store of the player's levels against real files: saving, listing, loading, proving
 * by a track, and refusing. A level lives in levels/ and its optional track in tracks/ under the
 * same cleaned name, and only a sound track makes the level proven. Each test gets its own store
 * over a fresh folder, and some tests write files past the store to see how it treats damage. The
 * rule that runs through them is that a refused save leaves the earlier files as they were.
 */
using System.Diagnostics;
using Game.Content;
using Game.Tests.Content;
using Game.UserLevels;
using UserLevelStore = Game.UserLevels.UserLevels;

namespace Game.Tests.UserLevels;

public sealed class UserLevelsTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _data;
    private readonly UserLevelStore _store;

    public UserLevelsTests()
    {
        // The data folder sits one level down, so a name that climbed out of it would show up beside it.
        _data = Path.Combine(_temp.Path, "data");
        Directory.CreateDirectory(_data);
        _store = new UserLevelStore(_data, ShippedContent.Folder);
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Gives a sound track with one full-throttle segment. The step count is a parameter so that a
    /// test can tell one saved track from another after reading it back.
    /// </summary>
    private static TrackData Track(int steps = 120) => new()
    {
        Level = 1,
        Vehicle = 0,
        StepsPerSecond = 50,
        Segments = [new TrackSegmentData { Steps = steps, Throttle = 1 }],
    };

    /// <summary>
    /// Builds the path directly and does not clean the name, so pass only names that cleaning
    /// leaves unchanged.
    /// </summary>
    private string LevelFile(string name) => Path.Combine(_data, "levels", name + ".json");

    private string TrackFile(string name) => Path.Combine(_data, "tracks", name + ".json");

    [Fact]
    public void A_saved_level_is_listed_sorted_loads_equal_and_is_proven_only_with_its_track()
    {
        var level = EveryFieldLevel.Create();
        level.Start!.Position = new System.Numerics.Vector3(0f, 0f, -20f);
        // The error text is passed as the assertion message, so a refused save explains itself.
        Assert.True(_store.TrySave("b Park", LevelFixture.Create(), null, out var error), error);
        Assert.True(_store.TrySave("A park", LevelFixture.Create(), Track(), out error), error);
        Assert.True(_store.TrySave("c park", LevelFixture.Create(), null, out error), error);

        var list = _store.List();
        // Saved in the order b, A, c and expected back as A, b, c, so the list is sorted by name
        // and not by time of saving.
        Assert.Equal(["A park", "b Park", "c park"], list.Select(e => e.Name));
        Assert.Equal([true, false, false], list.Select(e => e.Proven));
        Assert.All(list, e => Assert.True(e.Playable && e.Problem is null, e.Problem));
        LevelEquality.AssertEqual(LevelFixture.Create(), list[0].Level);

        var loaded = _store.Load("A park");
        Assert.Empty(loaded.Problems);
        Assert.True(_store.Exists("A park"));
        Assert.Equal(120, _store.LoadTrack("A park").Value!.Segments![0].Steps);

        // Saving again without a track: the old track proved the old level, so it goes.
        Assert.True(_store.TrySave("A park", LevelFixture.Create(), null, out error), error);
        Assert.False(_store.IsProven("A park"));
        Assert.False(File.Exists(TrackFile("A park")));

        // A track can also be added later to a level already saved, and that proves it again
        // without saving the level.
        Assert.True(_store.TrySaveTrack("A park", Track(7), out error), error);
        Assert.True(_store.IsProven("A park"));
    }

    /// <summary>
    /// Zero is a valid level number in a track and a negative one is not. The number need not match
    /// anything about the level it proves.
    /// </summary>
    [Theory]
    [InlineData(0, true)] // what a won run of a level of the player's own records: it has no number
    [InlineData(3, true)]
    [InlineData(-1, false)]
    public void A_track_proves_a_level_whatever_level_number_it_carries_if_it_is_one(int number, bool proven)
    {
        var track = Track();
        track.Level = number;
        // The save succeeds for -1 as well. It is IsProven and LoadTrack that turn the track down
        // afterwards.
        Assert.True(_store.TrySave("won", LevelFixture.Create(), track, out var error), error);

        Assert.Equal(proven, _store.IsProven("won"));
        Assert.Equal(proven, !_store.LoadTrack("won").HasErrors);
    }

    [Fact]
    public void A_name_that_would_leave_the_folder_saves_inside_it()
    {
        // The names try parent folders, both kinds of slash, a drive colon, a device name, a NUL,
        // a rooted path and great length. Each must save, and must then be found again under the
        // same raw name.
        string[] names = ["../../x", "..", "", "CON", new string('n', 300), "a/b", "a\\b", "c:d", "nu\0l", "/etc/passwd", ".json"];
        foreach (var name in names)
        {
            Assert.True(_store.TrySave(name, LevelFixture.Create(), Track(), out var error), $"{name}: {error}");
            Assert.True(_store.Exists(name), $"{name}: saved but not found under the same name");
        }

        // Everything written is directly in levels/ and tracks/, nothing beside or above the data folder.
        Assert.Equal(["data"], Directory.GetFileSystemEntries(_temp.Path).Select(Path.GetFileName));
        Assert.Equal(["levels", "tracks"], Directory.GetFileSystemEntries(_data).Select(Path.GetFileName).Order());
        var saved = Directory.GetFileSystemEntries(Path.Combine(_data, "levels"));
        // Each entry must be a file: a slash let through would have made a subfolder instead.
        Assert.All(saved, path => Assert.True(File.Exists(path), $"{path} is not a file"));
        Assert.All(_store.List(), entry => Assert.True(entry.Playable && entry.Proven, entry.Name));
        // Compared with the files on disk and not with the number of names, because some names
        // clean to the same file; a/b and a\b both become a_b.
        Assert.Equal(saved.Length, _store.List().Count);
    }

    /// <summary>
    /// Existence is decided by the cleaned name. An exclamation mark or outer spaces do not make a
    /// different level, so the answer matches what a save would overwrite.
    /// </summary>
    [Fact]
    public void Exists_asks_about_the_file_a_save_of_that_name_would_replace()
    {
        Assert.True(_store.TrySave("My level", LevelFixture.Create(), null, out _));
        Assert.True(_store.Exists("My level!"));
        Assert.True(_store.Exists("  My level "));
        Assert.False(_store.Exists("Another"));
    }

    [Fact]
    public void A_failed_write_reports_why_and_loses_nothing()
    {
        Assert.True(_store.TrySave("kept", LevelFixture.Create(), Track(), out _));
        // The bytes of a good level and its track are taken now and compared at the end, after two
        // failed saves of other levels.
        var level = File.ReadAllBytes(LevelFile("kept"));
        var track = File.ReadAllBytes(TrackFile("kept"));

        // A folder where the level file should be: it cannot be replaced.
        Directory.CreateDirectory(LevelFile("blocked"));
        // The level is written before its track. When the level fails the track must not be
        // written, or it would lie there without a level.
        Assert.False(_store.TrySave("blocked", LevelFixture.Create(), Track(), out var error));
        Assert.Contains("blocked.json", error, StringComparison.Ordinal);
        Assert.True(Directory.Exists(LevelFile("blocked")));
        Assert.False(File.Exists(TrackFile("blocked")), "a track was written for a level that was not");

        // A track that cannot be written leaves the level saved but not proven, and says so.
        var changed = LevelFixture.Create();
        changed.Reward = 99;
        // The same trick on the track side: the level file can be written, but a folder occupies
        // the track's path.
        Directory.CreateDirectory(TrackFile("half"));
        Assert.False(_store.TrySave("half", changed, Track(), out error));
        Assert.Contains("not as proven", error, StringComparison.Ordinal);
        // A reward of 99 shows that the changed level did reach the disk, although the save as a
        // whole returned false.
        Assert.Equal(99, _store.Load("half").Value!.Reward);
        Assert.False(_store.IsProven("half"));

        Assert.Equal(level, File.ReadAllBytes(LevelFile("kept")));
        Assert.Equal(track, File.ReadAllBytes(TrackFile("kept")));
        // Failed writes must clean up too: no temporary file may stay in the levels folder.
        Assert.Empty(Directory.GetFiles(Path.Combine(_data, "levels"), "*" + Engine.Storage.AtomicFile.TempMarker + "*"));
    }

    [Fact]
    public void A_level_with_a_number_the_format_cannot_hold_is_refused_and_the_saved_one_kept()
    {
        Assert.True(_store.TrySave("odd", LevelFixture.Create(), Track(), out _));
        var before = File.ReadAllText(LevelFile("odd"));
        var level = LevelFixture.Create();
        // JSON has no way to write NaN as a number, so this one field makes the whole level
        // impossible to save.
        level.Barriers![0].Yaw = float.NaN;

        Assert.False(_store.TrySave("odd", level, null, out var error));

        Assert.Contains("odd.json: cannot be saved", error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(LevelFile("odd")));
        // A successful save without a track removes the old one. A refused save must not, because
        // the level that the track proved is still there.
        Assert.True(_store.IsProven("odd"), "the track of the kept level stays");
    }

    [Fact]
    public void Without_a_levels_folder_to_make_a_save_fails_with_a_reason()
    {
        var data = Path.Combine(_temp.Path, "other");
        Directory.CreateDirectory(data);
        // A file already holds the name levels, so the folder cannot be created. The save must
        // report this instead of throwing, and listing must give an empty result.
        File.WriteAllText(Path.Combine(data, "levels"), "a file where the folder should be");
        var store = new UserLevelStore(data, ShippedContent.Folder);

        Assert.False(store.TrySave("x", LevelFixture.Create(), null, out var error));
        Assert.Contains("x.json: cannot be written", error, StringComparison.Ordinal);
        Assert.Empty(store.List());
    }

    [Fact]
    public void Damaged_files_are_listed_with_the_field_at_fault_and_left_as_they_are()
    {
        var broken = LevelFixture.Create();
        // A negative width is a fault in a single field, so the problem must name
        // barriers[0].size.
        broken.Barriers![0].Size = new System.Numerics.Vector3(-1f, 1f, 1f);
        var blocked = LevelFixture.Create();
        // Each field of this level reads well. The fault is in the layout: the added wall stands
        // on the car's starting place.
        blocked.Barriers = [.. blocked.Barriers!, LevelFixture.Wall(0f, -15f, 4f)];
        // Four kinds of file: text that is not JSON, a bad field, a bad layout and a sound level.
        // The exact text is kept so it can be compared after reading.
        var files = new Dictionary<string, string>
        {
            ["not json"] = "{ \"name\": ",
            ["bad size"] = LevelFileWriter.ToJson(broken),
            ["start blocked"] = LevelFileWriter.ToJson(blocked),
            ["good"] = LevelFileWriter.ToJson(LevelFixture.Create()),
        };
        foreach (var (name, text) in files)
        {
            _temp.Write(Path.Combine("data", "levels", name + ".json"), text);
        }

        // The track is valid JSON with a step count of -4. It must cost the good level its proven
        // mark but not its place among the playable ones.
        _temp.Write(Path.Combine("data", "tracks", "good.json"), "{ \"level\": 1, \"segments\": [ { \"steps\": -4 } ] }");

        var entries = _store.List().ToDictionary(e => e.Name);
        Assert.Equal(4, entries.Count);
        Assert.Contains("not valid JSON", entries["not json"].Problem, StringComparison.Ordinal);
        Assert.Contains("bad size.json: barriers[0].size:", entries["bad size"].Problem, StringComparison.Ordinal);
        Assert.Contains("barriers[1]: overlaps the car at the start point", entries["start blocked"].Problem, StringComparison.Ordinal);
        Assert.All(new[] { "not json", "bad size", "start blocked" }, name => Assert.Null(entries[name].Level));
        // The blocked start can still be edited, because its fields read and only the layout is
        // wrong. The other two damaged files cannot be opened even for that.
        Assert.Equal([false, false, true, true], new[] { "not json", "bad size", "start blocked", "good" }.Select(n => entries[n].Editable));
        Assert.True(entries["good"].Playable);
        Assert.False(entries["good"].Proven, "a damaged track proves nothing");
        Assert.Contains(_store.LoadTrack("good").Problems, p => p.ToString().StartsWith("tracks/good.json: segments[0].steps:", StringComparison.Ordinal));

        // Listing and loading only read: each file must still hold the text it was given, damaged
        // or not.
        foreach (var (name, text) in files)
        {
            Assert.Equal(text, File.ReadAllText(LevelFile(name)));
        }
    }

    /// <summary>
    /// The same level gives two answers. Load refuses it because of the wall at the start, while
    /// LoadForEditing returns it complete, so the player can go on building.
    /// </summary>
    [Fact]
    public void A_level_saved_half_built_opens_for_editing_with_its_layout_problems_but_not_for_play()
    {
        var blocked = LevelFixture.Create();
        blocked.Barriers = [.. blocked.Barriers!, LevelFixture.Wall(0f, -15f, 4f)];
        Assert.True(_store.TrySave("half built", blocked, null, out var error), error);

        Assert.Null(_store.Load("half built").Value);
        var editing = _store.LoadForEditing("half built");
        Assert.NotNull(editing.Value);
        LevelEquality.AssertEqual(blocked, editing.Value);

        // Fields that do not read keep it shut for the editor too.
        _temp.Write(Path.Combine("data", "levels", "broken.json"), "{ \"name\": ");
        Assert.Null(_store.LoadForEditing("broken").Value);
        Assert.Contains("not valid JSON", _store.LoadForEditing("broken").Problems[0].ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_dropped_file_is_checked_like_a_saved_one_and_a_bad_one_says_why()
    {
        // Dropped files lie outside the data folder and are loaded by path, not by level name.
        var good = _temp.Write("drop/good.json", LevelFileWriter.ToJson(LevelFixture.Create()));
        var bad = _temp.Write("drop/bad.json", "{ \"name\": \"x\", \"reward\": \"lots\" }");
        Directory.CreateDirectory(_temp.File("drop/folder.json"));

        Assert.Empty(_store.LoadFile(good).Problems);
        // Either the full message or a problem on the reward field will do, so the exact column is
        // not fixed by this test.
        Assert.Contains(_store.LoadFile(bad).Problems, p => p.ToString() == "bad.json: reward: expected a whole number (line 1, column 28)" || p.Field == "reward");
        // A missing file and a folder come back as one problem each, not as an exception.
        Assert.Contains("cannot be read", _store.LoadFile(_temp.File("drop/missing.json")).Problems.Single().Message, StringComparison.Ordinal);
        Assert.Contains("folder", _store.LoadFile(_temp.File("drop/folder.json")).Problems.Single().Message, StringComparison.Ordinal);
        Assert.True(_store.LoadFile("").HasErrors);

        // Opening a named pipe for reading can wait for a writer that never comes, so the store
        // has to recognise it and refuse. Windows has no mkfifo command, so this part is left out
        // there.
        if (!OperatingSystem.IsWindows())
        {
            var fifo = _temp.File("drop/pipe.json");
            using (var mkfifo = Process.Start("mkfifo", fifo))
            {
                // The pipe must exist before the load, or the result would be the message for a
                // missing file.
                mkfifo.WaitForExit(5000);
            }

            Assert.Contains("not a regular file", _store.LoadFile(fifo).Problems.Single().Message, StringComparison.Ordinal);
        }

        // Reading a dropped file saves nothing.
        Assert.False(Directory.Exists(Path.Combine(_data, "levels")));
    }

    /// <summary>
    /// With no folder given, saving, listing and proving work from memory. Names are still cleaned,
    /// so ../x is listed as x.
    /// </summary>
    [Fact]
    public void Without_a_data_folder_levels_are_kept_for_the_run()
    {
        var store = new UserLevelStore(null, ShippedContent.Folder);
        Assert.Empty(store.List());
        Assert.True(store.TrySave("../x", LevelFixture.Create(), Track(), out var error), error);

        var entry = Assert.Single(store.List());
        Assert.Equal("x", entry.Name);
        Assert.True(entry.Proven && entry.Playable);
        Assert.Equal("", store.LevelsFolder);
    }
}
