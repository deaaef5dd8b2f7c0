/*
 * Picks one of three commands by the first argument and returns that command's result as the
 * process exit code. Each command gets the whole array, its own name still at index 0, so its own
 * arguments start at index 1.
 */
namespace TrackTools;

internal static class Program
{
    /// <summary>
    /// The figures here are typed by hand: 1.25 and 3 repeat ParTimes.Stretch and Allowance, 8 and
    /// 0.35 repeat LevelCurve.TidyHeading and TidyCentre, so change them together.
    /// </summary>
    private const string Usage = """
        Usage: record-tracks [content folder] [level]
          Drives every level of the content folder (or only the one given) with vehicle 0 along its route
          in routes/, saves the drive as the level's track and checks that the track replays to a win.
        Usage: set-par [content folder] [level]
          Sets each level's par time (or only the one given's) from its track: the track's seconds x 1.25
          + 3, rounded up to whole seconds. Run it again after re-recording tracks.
        Usage: curve [content folder] [--out file]
          Replays every level's track and prints a markdown table of what it asks: its length, gear changes
          (forward/reverse switches), steering reversals (side to side beyond a quarter lock), the closest
          approach of the car's body box to a barrier (the physics engine's exact convex distance, every
          step) and whether the car ends tidily in the bay (within 8 degrees and 0.35 m of its axis).
          Fails when a track does not win or a level before 10 needs less than 0.5 m.
        """;

    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "record-tracks")
        {
            return SolutionRecorder.Run(args);
        }

        if (args.Length > 0 && args[0] == "set-par")
        {
            return ParTimes.Run(args);
        }

        if (args.Length > 0 && args[0] == "curve")
        {
            return CurveCommand.Run(args);
        }

        // Both cases write to standard error, and 2 is also what set-par returns for bad
        // arguments.
        Console.Error.WriteLine(args.Length == 0 ? Usage : $"Unknown command \"{args[0]}\".\n{Usage}");
        return 2;
    }
}
