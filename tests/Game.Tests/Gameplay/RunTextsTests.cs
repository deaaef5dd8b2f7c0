/*
 * Checks the text RunTexts gives for a time and for each of the three stars, with times and missed
 * limits rounded up.
 */
using Game.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>The win panel's lines in English (no translation table loaded).</summary>
public sealed class RunTextsTests
{
    /// <summary>
    /// A time already on a tenth must stay there, 12.4 and not 12.5, while 745 / 60 = 12.4167 goes
    /// up to 12.5.
    /// </summary>
    [Theory]
    [InlineData(12.4f, "12.4")]
    [InlineData(12.31f, "12.4")]
    [InlineData(20.0166f, "20.1")]
    [InlineData(745 / 60f, "12.5")]
    [InlineData(0.05f, "0.1")]
    public void Times_show_tenths_rounded_up(float seconds, string shown) => Assert.Equal(shown, RunTexts.Seconds(seconds));

    /// <summary>
    /// Rounding to the nearest would show 29.01 s as 29.0, which looks like a met par of 29. A
    /// single missed parking limit is quoted with its allowance; when both are missed, as in the
    /// last row, just the two errors are given.
    /// </summary>
    public static TheoryData<RunRating, string, string, string> Runs => new()
    {
        { new RunRating(18.25f, 29f, 2f, 0.1f), "Reached the bay", "18.3 s: within the par of 29 s", "Parked straight and centred" },
        { new RunRating(29.01f, 29f, 8.01f, 0.1f), "Reached the bay", "29.1 s: over the par of 29 s", "Askew by 8.1° (up to 8° allowed)" },
        { new RunRating(12f, null, 1f, 0.351f), "Reached the bay", "This level has no par time", "0.36 m off centre (up to 0.35 m allowed)" },
        { new RunRating(12f, 40f, 30f, 1.2f), "Reached the bay", "12.0 s: within the par of 40 s", "Askew by 30.0° and 1.20 m off centre" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_star_says_why_it_was_or_was_not_earned_never_showing_a_missed_limit_as_met(RunRating run, string finish, string par, string park)
    {
        Assert.Equal(finish, RunTexts.Reason(0, run));
        Assert.Equal(par, RunTexts.Reason(1, run));
        Assert.Equal(park, RunTexts.Reason(2, run));
    }
}
