namespace Game.Ghosts;

/// <summary>
/// Which of two won runs of a level is the better one to keep as its ghost: more stars, then the faster. The
/// records keep their best stars and best time apart (they may come from two runs); a ghost is one run, so
/// it is ranked as the stars' record ranks first and the time's breaks ties.
/// </summary>
public static class BestRun
{
    /// <summary>True when a run of <paramref name="stars"/> in <paramref name="seconds"/> beats <paramref name="best"/>; any win beats none.</summary>
    public static bool Beats(int stars, float seconds, GhostRun? best) =>
        best is null || stars > best.Stars || (stars == best.Stars && seconds < best.Seconds);
}
