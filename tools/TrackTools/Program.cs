namespace TrackTools;

internal static class Program
{
    private const string Usage = """
        Usage: record-tracks [content folder] [level]
          Drives every level of the content folder (or only the one given) with vehicle 0 along its route
          in routes/, saves the drive as the level's track and checks that the track replays to a win.
        """;

    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "record-tracks")
        {
            return SolutionRecorder.Run(args);
        }

        Console.Error.WriteLine(args.Length == 0 ? Usage : $"Unknown command \"{args[0]}\".\n{Usage}");
        return 2;
    }
}
