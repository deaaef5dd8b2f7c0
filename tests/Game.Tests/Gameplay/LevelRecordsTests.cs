/*
 * Checks how LevelRecords keeps the best stars and the best time of a level as two separate
 * preferences, and how it reads them back. Tests write through Submit or put raw values straight
 * into the preference store, then compare Best, TotalStars, the stored keys and the log. Numbered
 * levels and a player's own named levels go through the same checks under different keys.
 */
using Engine.Services;
using Engine.Storage;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

public sealed class LevelRecordsTests : IDisposable
{
    /// <summary>
    /// Shared by the store and the records, so a test can count the lines that a damaged value
    /// leaves.
    /// </summary>
    private readonly Log _log = new() { EchoToConsole = false };
    private readonly PreferenceStore _prefs;
    private readonly LevelRecords _records;

    public LevelRecordsTests()
    {
        _prefs = new PreferenceStore(null, _log);
        _records = new LevelRecords(_prefs, _log);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Builds a rating that earns the wanted number of stars. Finishing gives one; a par of 1000 s
    /// is met and a par of 1 s missed, as long as the time lies between them; a heading error of 45
    /// degrees loses the parking star. Run(25, 2) meets its par but is askew, so it has two.
    /// </summary>
    private static RunRating Run(float seconds, int stars) => new(seconds, stars >= 2 ? 1000f : 1f, stars == 3 ? 0f : 45f, 0f);

    [Fact]
    public void Stars_and_time_are_kept_apart_and_only_a_better_one_replaces_its_record()
    {
        Assert.Equal(LevelRecord.None, _records.Best(4));

        Assert.True(_records.Submit(4, Run(30f, 3)), "a first win is a new best");
        Assert.False(_records.Submit(4, Run(31f, 3)), "slower with the same stars");
        // One better half is enough for true: the time drops from 30 to 25 while the three stars
        // stay, which leaves (3, 25) although no single run achieved both.
        Assert.True(_records.Submit(4, Run(25f, 2)), "faster with fewer stars still sets the time");
        Assert.False(_records.Submit(4, Run(26f, 1)));

        Assert.Equal(new LevelRecord(3, 25f), _records.Best(4));
        Assert.Equal(3, _prefs.GetInt("BestStars4"));
        Assert.Equal(25f, _prefs.GetFloat("BestTime4"));
        Assert.Equal(LevelRecord.None, _records.Best(5));
    }

    [Fact]
    public void The_total_adds_each_levels_best_stars()
    {
        _records.Submit(1, Run(10f, 3));
        _records.Submit(2, Run(10f, 1));
        _records.Submit(2, Run(12f, 2));
        _records.Submit(9, Run(10f, 3));

        // The argument is the last level counted. Levels 1 and 2 give 3 + 2, the better of level
        // 2's two runs, and level 9's three stars only join when the count reaches 9.
        Assert.Equal(5, _records.TotalStars(8));
        Assert.Equal(8, _records.TotalStars(9));
    }

    [Fact]
    public void A_players_own_level_keeps_its_records_by_name_apart_from_the_numbered_levels()
    {
        Assert.True(_records.Submit("3", Run(30f, 2)));
        Assert.False(_records.Submit("3", Run(35f, 1)));
        Assert.True(_records.Submit("Corner park", Run(20f, 3)));

        Assert.Equal(new LevelRecord(2, 30f), _records.Best("3"));
        // The text "3" and the number 3 are different levels, and stars won on named levels stay
        // out of the total.
        Assert.Equal(LevelRecord.None, _records.Best(3));
        Assert.Equal(0, _records.TotalStars(30));
        Assert.Equal(2, _prefs.GetInt("MyLevel_BestStars_3"));
        Assert.Equal(20f, _prefs.GetFloat("MyLevel_BestTime_Corner park"));

        // The same reading of damaged values as for the numbered levels, named by the level's name.
        _prefs.SetFloat("MyLevel_BestStars_Corner park", 2.5f);
        // The stored time of 20 s is still sound, but one damaged half voids the whole record.
        Assert.Equal(LevelRecord.None, _records.Best("Corner park"));
        Assert.Single(_log.Lines, line => line.Contains("the level \"Corner park\" reads as never won", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stars and time as they lie in the store, null meaning that the key is not written. In each
    /// case at most one half is damaged or missing, so the other cannot rescue the record.
    /// </summary>
    public static TheoryData<string, PreferenceValue?, PreferenceValue?> Damaged => new()
    {
        { "stars as a float", PreferenceValue.FromFloat(2.5f), PreferenceValue.FromFloat(20f) },
        { "no stars", PreferenceValue.FromInt(0), PreferenceValue.FromFloat(20f) },
        { "more than three stars", PreferenceValue.FromInt(7), PreferenceValue.FromFloat(20f) },
        { "negative stars", PreferenceValue.FromInt(-1), PreferenceValue.FromFloat(20f) },
        { "a zero time", PreferenceValue.FromInt(2), PreferenceValue.FromFloat(0f) },
        { "a negative time", PreferenceValue.FromInt(2), PreferenceValue.FromInt(-4) },
        { "stars without a time", PreferenceValue.FromInt(2), null },
        { "a time without stars", null, PreferenceValue.FromFloat(20f) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_record_no_win_could_have_written_reads_as_never_won_and_the_next_win_replaces_it(
        string damage, PreferenceValue? stars, PreferenceValue? time)
    {
        Put("BestStars3", stars);
        Put("BestTime3", time);

        Assert.True(_records.Best(3) == LevelRecord.None, damage);
        Assert.Equal(0, _records.TotalStars(5));
        // The value stays where it was until a win writes a sound one over it.
        Assert.Equal(stars is not null, _prefs.HasKey("BestStars3"));

        // One star in 40 s is worse than the stored 7 stars or 20 s, so true here shows that the
        // damaged record was not used for comparison.
        Assert.True(_records.Submit(3, Run(40f, 1)));
        Assert.Equal(new LevelRecord(1, 40f), _records.Best(3));
    }

    [Fact]
    public void A_damaged_value_is_logged_once_however_often_it_is_read()
    {
        _prefs.SetFloat("BestStars2", 1.5f);
        _prefs.SetFloat("BestTime2", 12f);

        _records.Best(2);
        // The total reads level 2 as well, so the damaged value is met three times in all and must
        // still leave a single line.
        _records.TotalStars(30);
        _records.Best(2);

        Assert.Single(_log.Lines, line => line.Contains("'BestStars2'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes the value in the kind it carries, since a float under a stars key is itself one of
    /// the damaged cases. Null leaves the key absent, which the HasKey check relies on.
    /// </summary>
    private void Put(string key, PreferenceValue? value)
    {
        if (value is not { } v)
        {
            return;
        }

        if (v.IsFloat)
        {
            _prefs.SetFloat(key, v.Float);
        }
        else
        {
            _prefs.SetInt(key, v.Int);
        }
    }
}
