/*
 * Checks how GhostRuns keeps the best run of each level, with a folder on disk and without one.
 * Best looks up the kept run and Offer tells whether a new one took its place. The order of the
 * calls matters, because each offer is judged against what the earlier ones left.
 */
using Engine.Services;
using Game.Ghosts;

namespace Game.Tests.Ghosts;

public sealed class GhostRunsTests
{
    [Fact]
    public void A_damaged_file_is_passed_over_with_one_warning_and_the_next_win_replaces_it_while_a_worse_win_does_not()
    {
        using var folder = new TempFolder();
        using var log = new Log { EchoToConsole = false };
        var path = folder.Write("ghosts/level-1.json", "\u0001\u0002 not json");
        var ghosts = new GhostRuns(Path.Combine(folder.Path, "ghosts"), log);

        // Asked twice, so that the single warning below shows the second lookup adds none.
        Assert.Null(ghosts.Best(1, 5, 60));
        Assert.Null(ghosts.Best(1, 5, 60));
        Assert.Single(log.Lines, line => line.Contains("[warning] Ghost: level-1.json is ignored", StringComparison.Ordinal));
        Assert.Equal(0, log.ErrorCount);

        // Stars count before time: 15 s loses to 14 s at two stars each, but three stars in 20 s
        // beat both.
        Assert.True(ghosts.Offer(GhostSamples.Run(stars: 2, seconds: 14f), 5));
        Assert.False(ghosts.Offer(GhostSamples.Run(stars: 2, seconds: 15f), 5));
        Assert.True(ghosts.Offer(GhostSamples.Run(stars: 3, seconds: 20f), 5));

        // A new session reads what the last one kept.
        var again = new GhostRuns(Path.Combine(folder.Path, "ghosts"), log).Best(1, 5, 60);
        Assert.NotNull(again);
        Assert.Equal((3, 20f), (again.Stars, again.Seconds));
        Assert.False(Directory.EnumerateFiles(Path.GetDirectoryName(path)!, "*.tmp-*").Any(), "the atomic write left a temporary file");
    }

    [Fact]
    public void Without_a_data_folder_the_best_runs_are_kept_for_the_session()
    {
        using var log = new Log { EchoToConsole = false };
        var ghosts = new GhostRuns(null, log);

        Assert.Null(ghosts.Best(2, 5, 60));
        Assert.True(ghosts.Offer(GhostSamples.Run(level: 2), 5));
        // Two nulls would also pass as the same object, so the next line is needed to show that a
        // run was kept.
        Assert.Same(ghosts.Best(2, 5, 60), ghosts.Best(2, 5, 60));
        Assert.NotNull(ghosts.Best(2, 5, 60));
        Assert.Null(ghosts.Best(1, 5, 60));
    }
}
