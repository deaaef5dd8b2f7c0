/*
 * Exercises PreferenceStore against real files: round trips, delayed saving, damaged content,
 * links and failed writes. A test usually opens a store on a path in its own temporary folder,
 * changes values, flushes, and then opens a second store on the same path to see what reached the
 * disk. The log is shared with the stores, so warnings can be checked as well. Time is handed to
 * FlushIfDue as a number, which lets the delay tests run without waiting.
 */
using System.Text;
using Engine.Core;
using Engine.Services;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToConsole = false };

    /// <summary>
    /// Nothing exists at this path until a test writes it or a store saves, so File.Exists tells
    /// whether a save has happened.
    /// </summary>
    private string FilePath => _folder.File("preferences.json");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Builds a new store that loads from disk, so asserting on Open() checks the file and not the
    /// values held by an earlier store.
    /// </summary>
    private PreferenceStore Open() => new(FilePath, _log);

    [Fact]
    public void Values_survive_a_flush_and_a_fresh_load_without_any_shutdown()
    {
        var store = Open();
        store.SetInt("Coins", 1500);
        store.SetInt("Level_No", -7);
        store.SetInt("Big", int.MinValue);
        store.SetFloat("distance", 16f);
        // 0.1 has no exact binary form, so the equality below holds only if the text in the file
        // reads back to the very same float.
        store.SetFloat("rotationXAxis", 0.1f);
        store.Flush();

        // The first store is simply abandoned, as if the process had been killed.
        var reloaded = Open();

        Assert.Equal(store.Snapshot(), reloaded.Snapshot());
        Assert.Equal(1500, reloaded.GetInt("Coins"));
        Assert.Equal(int.MinValue, reloaded.GetInt("Big"));
        Assert.Equal(0.1f, reloaded.GetFloat("rotationXAxis"));
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("1e39")]
    public void A_stored_float_that_is_not_a_finite_number_reads_as_absent_is_logged_and_the_rest_is_kept(string stored)
    {
        // The case is spliced in as raw JSON: the first three are quoted strings, and 1e39 is a
        // valid number beyond the float maximum of about 3.4e38.
        File.WriteAllText(FilePath, "{\"Ints\": {\"Coins\": 40}, \"Floats\": {\"distance\": " + stored + ", \"rotationXAxis\": 60}}");

        var store = Open();

        Assert.False(store.HasKey("distance"));
        Assert.Equal(16f, store.GetFloat("distance", 16f));
        Assert.Equal(40, store.GetInt("Coins"));
        Assert.Equal(60f, store.GetFloat("rotationXAxis"));
        Assert.True(_log.Contains("'distance'"));
        // One bad float costs only its own key; the file is not treated as damaged and stays where
        // it is.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));

        // The next save drops the bad value from the file as well.
        store.Flush();
        Assert.DoesNotContain("distance", File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Setting_a_float_that_is_not_finite_keeps_the_old_value_and_is_logged()
    {
        var store = Open();
        store.SetFloat("distance", 12f);

        store.SetFloat("distance", float.NaN);
        store.SetFloat("distance", float.PositiveInfinity);

        Assert.Equal(12f, store.GetFloat("distance"));
        Assert.True(_log.Contains("only finite numbers are stored"));
    }

    [Fact]
    public void A_preference_file_that_is_a_link_is_written_through_to_its_target_and_stays_a_link()
    {
        var real = _folder.File("synced-prefs.json");
        File.WriteAllText(real, """{"Ints": {"Coins": 1}}""");
        // The store is given the path of the link, while the content lives in the target beside
        // it.
        File.CreateSymbolicLink(FilePath, real);

        var store = Open();
        store.SetInt("Coins", 2);
        store.Flush();

        // Renaming a new file over the link would turn it into a regular file, and LinkTarget
        // would then be null.
        Assert.Equal(real, new FileInfo(FilePath).LinkTarget);
        Assert.Contains("\"Coins\": 2", File.ReadAllText(real), StringComparison.Ordinal);
        Assert.Equal(2, Open().GetInt("Coins"));
        // The exact list also shows that saving through the link leaves no temporary file next to
        // the target.
        Assert.Equal(["preferences.json", "synced-prefs.json"], _folder.Names());
    }

    [Fact]
    public void Integers_and_floats_keep_their_type_through_the_file()
    {
        var store = Open();
        store.SetFloat("distance", 16f);
        store.SetInt("Graphics", 3);
        store.Flush();

        var reloaded = Open().Snapshot();

        // 16 is a whole number, so its text alone might pass for an integer; the type has to come
        // back from the file too.
        Assert.Equal(PreferenceValue.FromFloat(16f), reloaded["distance"]);
        Assert.Equal(PreferenceValue.FromInt(3), reloaded["Graphics"]);
    }

    [Fact]
    public void Keys_are_case_sensitive_and_absent_integers_read_0()
    {
        var store = Open();
        store.SetInt("Music", 1);

        Assert.True(store.HasKey("Music"));
        Assert.False(store.HasKey("music"));
        Assert.Equal(0, store.GetInt("MUSIC"));
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(0, store.GetInt("Coins", 0));
        Assert.Equal(5, store.GetInt("Coins", 5));
    }

    [Fact]
    public void A_key_holds_its_latest_value_whatever_its_type()
    {
        var store = Open();
        store.SetInt("x", 4);
        store.SetFloat("x", 2.5f);

        // A key has one slot for both types: the float replaced the integer 4, reads as 2 through
        // GetInt, and the count stays at 1.
        Assert.Equal(2.5f, store.GetFloat("x"));
        Assert.Equal(2, store.GetInt("x"));
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void DeleteAll_empties_the_store_and_the_file()
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.SetInt("Color0", 1);
        store.Flush();

        store.DeleteAll();
        store.Flush();

        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void A_write_leaves_only_the_file_itself_and_replaces_a_leftover_of_an_interrupted_write()
    {
        // Imitates a write that was cut off: half of the JSON under the temporary name, with no
        // preference file yet.
        File.WriteAllText(FilePath + ".tmp-crashed", "{\"Ints\":{\"Co");
        var store = Open();
        store.SetInt("Coins", 3);
        store.Flush();
        // The second save covers replacing an existing file, where the first one had only to
        // create it.
        store.SetInt("Coins", 4);
        store.Flush();

        Assert.Equal(["preferences.json"], _folder.Names());
        Assert.Equal(4, Open().GetInt("Coins"));
    }

    [Fact]
    public void Changes_are_written_a_quarter_second_of_unscaled_time_after_the_first()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        // The delay starts here, with the first call that sees the change, so the save is due at
        // 10 + 0.25 = 10.25. The second change does not restart it; otherwise a value changing all
        // the time would never be saved.
        store.FlushIfDue(10f); // the frame that made the change ends
        store.SetInt("Coins", 2);
        store.FlushIfDue(10.2f);
        Assert.False(File.Exists(FilePath));

        store.FlushIfDue(10.25f);
        Assert.Equal(2, Open().GetInt("Coins"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void The_runtime_saves_changes_soon_after_them_even_while_paused()
    {
        using var runtime = new Runtime(options: new RuntimeOptions { DataDirectory = _folder.Path });
        // With the time scale at zero, scaled time stands still, and a delay measured in it would
        // never run out.
        runtime.Clock.TimeScale = 0f;
        runtime.Prefs.SetInt("Sound", 0);

        // Ten frames are about 0.17 s, short of the quarter second; the ten further frames below
        // bring it to about 0.33 s.
        for (var i = 0; i < 10; i++)
        {
            runtime.RunFrame(1f / 60f);
        }

        Assert.False(File.Exists(FilePath));
        for (var i = 0; i < 10; i++)
        {
            runtime.RunFrame(1f / 60f);
        }

        Assert.True(File.Exists(FilePath));
        // HasKey is asked because the stored value is 0, which GetInt would also return for an
        // absent key.
        Assert.True(Open().HasKey("Sound"));
    }

    /// <summary>
    /// Well-formed JSON counts as damaged too when its shape is wrong: a list for a map, an unknown
    /// member, or one key under both types. The large integer, 99999999999, is beyond the int
    /// maximum of 2147483647. The first string only labels the case in the failure message.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "random bytes", [0x00, 0xFF, 0x13, 0x37, 0x80, 0x7B, 0x22] },
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\"Ints\":{\"Coins\":15") },
        { "a string value", Encoding.UTF8.GetBytes("{\"Ints\":{\"Coins\":\"lots\"}}") },
        { "a fraction among the integers", Encoding.UTF8.GetBytes("{\"Ints\":{\"Coins\":1.5}}") },
        { "an integer too large", Encoding.UTF8.GetBytes("{\"Ints\":{\"Coins\":99999999999}}") },
        { "a list for a map", Encoding.UTF8.GetBytes("{\"Ints\":[1,2]}") },
        { "a list at the top", Encoding.UTF8.GetBytes("[1,2]") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "an unknown member", Encoding.UTF8.GetBytes("{\"Coins\":5}") },
        { "a key of both types", Encoding.UTF8.GetBytes("{\"Ints\":{\"a\":1},\"Floats\":{\"a\":2}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_logged_and_the_store_starts_empty(string damage, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        var names = _folder.Names();
        var aside = Assert.Single(names);
        Assert.StartsWith("preferences.json.damaged-", aside);
        // The file is kept byte for byte, so the player's data can still be inspected or
        // recovered.
        Assert.Equal(content, File.ReadAllBytes(_folder.File(aside)));
        Assert.True(_log.Contains("moved to " + _folder.File(aside)), $"no warning naming the new place for {damage}");

        // The damaged file no longer occupies the path, so saving and loading work there again.
        store.SetInt("Coins", 7);
        store.Flush();
        Assert.Equal(7, Open().GetInt("Coins"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_moved_aside()
    {
        // The two loads follow each other closely, so the name given to a moved file must differ
        // even within a short time.
        File.WriteAllText(FilePath, "garbage one");
        _ = Open();
        File.WriteAllText(FilePath, "garbage two");
        _ = Open();

        // Sorted by content, since the names given to the moved files promise no order.
        var kept = _folder.Names().Select(n => File.ReadAllText(_folder.File(n))).Order(StringComparer.Ordinal);
        Assert.Equal(["garbage one", "garbage two"], kept);
    }

    [Fact]
    public void A_failed_write_is_logged_once_keeps_the_changes_and_is_tried_again_later()
    {
        var store = Open();
        // Created after Open, so loading meets no obstacle and only the write fails.
        Directory.CreateDirectory(FilePath); // something that cannot be replaced by a file
        store.SetInt("Coins", 9);

        store.Flush();
        store.Flush();

        Assert.True(store.HasUnsavedChanges);
        Assert.Single(_log.Lines, l => l.Contains("could not be written", StringComparison.Ordinal));
        // The directory is the only entry, so the failed attempts left no temporary file behind.
        Assert.Equal(["preferences.json"], _folder.Names().Concat(Directory.GetDirectories(_folder.Path).Select(Path.GetFileName)));

        Directory.Delete(FilePath);
        // The obstacle is gone by now, yet the calls at 1 and 2 do not write; the one at 6 does.
        store.FlushIfDue(1f);
        store.FlushIfDue(2f);
        Assert.True(store.HasUnsavedChanges); // waits a while before trying again
        store.FlushIfDue(6f);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(9, Open().GetInt("Coins"));
    }

    [Fact]
    public void A_store_without_a_file_keeps_values_in_memory()
    {
        // With a null path a flush has nothing to write, but it still clears the unsaved state and
        // keeps the values.
        var store = new PreferenceStore(null, _log);
        store.SetInt("Coins", 5);
        store.Flush();

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.False(store.HasUnsavedChanges);
    }
}
