using System.Globalization;
using Engine.Services;
using Engine.Storage;

namespace Game.Gameplay;

/// <summary>
/// Each level's best stars and best time, kept in the preference store. The two are kept apart: a faster
/// run with fewer stars still sets the best time. A stored value no run could have set (a float of stars,
/// stars out of 1 to 3, a time that is not a positive number) reads as never won, with a warning, and is
/// left in the store until a win replaces it, so nothing is thrown away on a misreading.
/// </summary>
public sealed class LevelRecords(PreferenceStore prefs, Log log)
{
    // Each damaged key is reported once, not on every read of the grid and the total.
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public static string StarsKey(int level) => PreferenceKeys.BestStarsPrefix + level.ToString(CultureInfo.InvariantCulture);

    public static string TimeKey(int level) => PreferenceKeys.BestTimePrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The keys of a level of the player's own, by its saved name.</summary>
    public static string StarsKey(string userLevel) => PreferenceKeys.MyLevelBestStarsPrefix + userLevel;

    public static string TimeKey(string userLevel) => PreferenceKeys.MyLevelBestTimePrefix + userLevel;

    public LevelRecord Best(int level) => Best(StarsKey(level), TimeKey(level), $"level {level}");

    /// <summary>The best run of the player's own level of that saved name.</summary>
    public LevelRecord Best(string userLevel) => Best(StarsKey(userLevel), TimeKey(userLevel), $"the level \"{userLevel}\"");

    /// <summary>Keeps what the run bettered; true when it set a new best (any first win does).</summary>
    public bool Submit(int level, RunRating run) => Submit(StarsKey(level), TimeKey(level), $"level {level}", run);

    /// <summary>Keeps what the run of the player's own level bettered; true when it set a new best.</summary>
    public bool Submit(string userLevel, RunRating run) => Submit(StarsKey(userLevel), TimeKey(userLevel), $"the level \"{userLevel}\"", run);

    private LevelRecord Best(string starsKey, string timeKey, string what)
    {
        var stars = ReadStars(starsKey, what);
        var seconds = ReadTime(timeKey, what);
        // A time without stars, or stars without a time, is half a record: no win writes one alone.
        return stars > 0 && seconds is not null ? new LevelRecord(stars, seconds) : LevelRecord.None;
    }

    private bool Submit(string starsKey, string timeKey, string what, RunRating run)
    {
        // A half record (stars without a time, or the other way round) reads as never won, so this win
        // writes both and makes it whole.
        var best = Best(starsKey, timeKey, what);
        var moreStars = run.Stars > best.Stars;
        var faster = best.Seconds is not { } seconds || run.Seconds < seconds;
        if (moreStars)
        {
            prefs.SetInt(starsKey, run.Stars);
        }

        if (faster)
        {
            prefs.SetFloat(timeKey, run.Seconds);
        }

        return moreStars || faster;
    }

    /// <summary>The stars of levels 1 to <paramref name="levels"/>, each level's best.</summary>
    public int TotalStars(int levels)
    {
        var total = 0;
        for (var level = 1; level <= levels; level++)
        {
            total += Best(level).Stars;
        }

        return total;
    }

    private int ReadStars(string key, string what)
    {
        if (!prefs.TryGet(key, out var value))
        {
            return 0;
        }

        if (value.IsFloat || value.Int < 1 || value.Int > StarRules.MaxStars)
        {
            Report(key, $"The preference '{key}' holds {value}, which is not a number of stars from 1 to {StarRules.MaxStars}; {what} reads as never won.");
            return 0;
        }

        return value.Int;
    }

    private float? ReadTime(string key, string what)
    {
        if (!prefs.TryGet(key, out var value))
        {
            return null;
        }

        var seconds = value.IsFloat ? value.Float : value.Int;
        if (!(seconds > 0f) || !float.IsFinite(seconds))
        {
            Report(key, $"The preference '{key}' holds {value}, which is not a time in seconds; {what} reads as never won.");
            return null;
        }

        return seconds;
    }

    private void Report(string key, string warning)
    {
        if (_reported.Add(key))
        {
            log.Warning(warning);
        }
    }
}
