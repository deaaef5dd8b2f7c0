/*
 * Checks when LevelAttempts offers a level's hint and how it hands out a replay request. Each
 * history is played in order on one instance, because the answer depends on the failures in a row
 * that the earlier events left behind.
 */
using Game.Hints;

namespace Game.Tests.Hints;

public sealed class LevelAttemptsTests
{
    // Each case: what happened, in order ("f3" a failed run of level 3, "w3" a win, "s3" a run started), and
    // whether level 3's hint is on offer after it.
    [Theory]
    [InlineData("f3", false)]
    [InlineData("f3 f3", true)]
    [InlineData("f3 s3 f3", true)]
    [InlineData("f3 f3 s3 f3", true)]
    [InlineData("f3 w3 f3", false)]
    [InlineData("f3 f3 w3", false)]
    [InlineData("f3 s4 f3", false)]
    [InlineData("f3 f3 s4 s3", false)]
    [InlineData("f3 f4 f3", false)]
    public void The_hint_comes_after_two_failed_runs_in_a_row_and_goes_with_a_win_or_another_level(string history, bool offered)
    {
        var attempts = new LevelAttempts();
        foreach (var e in history.Split(' '))
        {
            // "f3" splits into the letter that picks the call and the level 3. Any letter other
            // than f or w counts as a run started.
            var level = int.Parse(e[1..], System.Globalization.CultureInfo.InvariantCulture);
            switch (e[0])
            {
                case 'f': attempts.Failed(level); break;
                case 'w': attempts.Won(level); break;
                default: attempts.RunStarted(level); break;
            }
        }

        Assert.Equal(offered, attempts.Offers(3));
        // No history mentions level 5, so its hint must stay off whatever happened elsewhere.
        Assert.False(attempts.Offers(5));
    }

    [Fact]
    public void A_replay_request_is_taken_once_and_only_by_a_scene_of_its_level()
    {
        var attempts = new LevelAttempts();
        attempts.RequestReplay(3);
        Assert.True(attempts.TakeReplay(3));
        Assert.False(attempts.TakeReplay(3));

        attempts.RequestReplay(3);
        // Asking for the wrong level also uses up the request, so level 3 gets nothing on the next
        // line.
        Assert.False(attempts.TakeReplay(4));
        Assert.False(attempts.TakeReplay(3));
    }
}
