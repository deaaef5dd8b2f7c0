using System.Globalization;
using Engine.Core;
using Game.Localization;

namespace Game.Gameplay;

/// <summary>
/// The win panel's lines about a run, in the current language: why each star was or was not earned, the
/// time and the coins earned. Numbers are rounded up where a limit is at stake, so a missed par or a
/// crooked park never shows the very number it missed.
/// </summary>
public static class RunTexts
{
    public const string FinishKey = "win_star_finish";
    public const string ParKey = "win_star_par";
    public const string ParMissedKey = "win_star_par_missed";
    public const string NoParKey = "win_star_no_par";
    public const string PreciseKey = "win_star_precise";
    public const string AskewKey = "win_star_askew";
    public const string OffCentreKey = "win_star_off_centre";
    public const string AskewOffCentreKey = "win_star_askew_off_centre";
    public const string TimeKey = "win_time";
    public const string NewBestKey = "win_new_best";

    public const string NewBestText = "New best";

    // The English rows, used as they are when the table lacks a key or a translation is malformed.
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [FinishKey] = "Reached the bay",
        [ParKey] = "{0} s: within the par of {1} s",
        [ParMissedKey] = "{0} s: over the par of {1} s",
        [NoParKey] = "This level has no par time",
        [PreciseKey] = "Parked straight and centred",
        [AskewKey] = "Askew by {0}° (up to {1}° allowed)",
        [OffCentreKey] = "{0} m off centre (up to {1} m allowed)",
        [AskewOffCentreKey] = "Askew by {0}° and {1} m off centre",
        [TimeKey] = "Time: {0} s",
        [NewBestKey] = NewBestText,
    };

    /// <summary>The line under star <paramref name="star"/> (0 finish, 1 par, 2 precise park).</summary>
    public static string Reason(int star, RunRating run) => star switch
    {
        0 => Line(FinishKey),
        1 when run.Par is not { } par => Line(NoParKey),
        1 => Line(run.WithinPar ? ParKey : ParMissedKey, Seconds(run.Seconds), Whole(run.Par!.Value)),
        _ when run.Precise => Line(PreciseKey),
        _ when !run.Straight && !run.Centred => Line(AskewOffCentreKey, Up(run.HeadingError, 1), Up(run.CentreOffset, 2)),
        _ when !run.Straight => Line(AskewKey, Up(run.HeadingError, 1), Whole(StarRules.MaxHeadingError)),
        _ => Line(OffCentreKey, Up(run.CentreOffset, 2), Up(StarRules.MaxCentreOffset, 2)),
    };

    public static bool Earned(int star, RunRating run) => star switch
    {
        0 => true,
        1 => run.WithinPar,
        _ => run.Precise,
    };

    public static string Time(RunRating run) => Line(TimeKey, Seconds(run.Seconds));

    public static string NewBest() => Line(NewBestKey);

    /// <summary>The coins this run paid, "+150".</summary>
    public static string Earned(int coins) => "+" + coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds with tenths, rounded up: 12.31 s shows "12.4", so a time over the par never shows as the par.</summary>
    public static string Seconds(float seconds) => Up(seconds, 1);

    private static string Whole(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    // The small allowance keeps a value that is exactly on a tenth (12.4 stored as 12.4000006) from rounding up past it.
    private static string Up(float value, int decimals)
    {
        var scale = decimals == 1 ? 10.0 : 100.0;
        var up = Math.Ceiling((value * scale) - 1e-3) / scale;
        return up.ToString(decimals == 1 ? "0.0" : "0.00", CultureInfo.InvariantCulture);
    }

    private static string Line(string key, params object[] values)
    {
        var translated = LocalizationManager.instance.Alive()?.GetLocalizedData(key);
        var template = string.IsNullOrEmpty(translated) ? English[key] : translated;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, values);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder shows the English line rather than nothing.
            return string.Format(CultureInfo.InvariantCulture, English[key], values);
        }
    }
}
