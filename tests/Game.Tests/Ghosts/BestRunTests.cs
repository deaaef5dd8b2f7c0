using Game.Ghosts;

namespace Game.Tests.Ghosts;

public sealed class BestRunTests
{
    [Theory]
    [InlineData(1, 40f, true)] // the first win is the best so far
    [InlineData(3, 20f, true)] // more stars, slower: stars come first
    [InlineData(2, 9f, true)] // as many stars, faster
    [InlineData(2, 10f, false)] // a tie keeps the ghost there is
    [InlineData(2, 11f, false)] // as many stars, slower
    [InlineData(1, 5f, false)] // fewer stars, however fast
    public void More_stars_win_then_the_faster_run(int stars, float seconds, bool beats)
    {
        var best = stars == 1 && seconds == 40f ? null : GhostSamples.Run(stars: 2, seconds: 10f);

        Assert.Equal(beats, BestRun.Beats(stars, seconds, best));
    }
}
