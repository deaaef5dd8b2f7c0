namespace TrackTools;

internal static class Program
{
    private const string Usage = """
        Usage: record-tracks [content folder] [level]
          Drives every level of the content folder (or only the one given) with vehicle 0 along its route
          in routes/, saves the drive as the level's track and checks that the track replays to a win.
        Usage: set-par [content folder] [level]
          Sets each level's par time (or only the one given's) from its track: the track's seconds x 1.25
          + 3, rounded up to whole seconds. Run it again after re-recording tracks.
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

        Console.Error.WriteLine(args.Length == 0 ? Usage : $"Unknown command \"{args[0]}\".\n{Usage}");
        return 2;
    }
}
