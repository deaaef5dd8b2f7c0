using System.Numerics;
using Game.LevelObjects;

namespace Game.Content;

/// <summary>
/// Checks the shipped content as a whole: every level and the vehicle catalogue load, each level's start
/// and finish bay lie on the floor with nothing solid on them, the finish can be reached by the widest
/// car, and each level has its recorded solution track (a missing one is only a warning for now).
/// </summary>
public static class LevelValidator
{
    /// <summary>Room a car needs on each side beyond its own half width for the reachability search.</summary>
    public const float SideRoom = 0.5f;

    // Used when the catalogue cannot be read, so that the levels still get checked.
    private static readonly Vector2 FallbackCar = new(1.9f, 5.0f);

    /// <summary>Runs the checks and prints one line a problem and a summary; 0 when there are no errors, else 1.</summary>
    public static int Run(string contentDir, TextWriter output)
    {
        var problems = Validate(contentDir, out var levelCount, out var vehicleCount);
        var (errors, warnings) = Print(problems, output);
        output.WriteLine($"Checked {levelCount} level(s) and {vehicleCount} vehicle(s) in {contentDir}: {errors} error(s), {warnings} warning(s).");
        return errors == 0 ? 0 : 1;
    }

    /// <summary>One line a problem, "error: " or "warning: " first; the counts of each.</summary>
    internal static (int Errors, int Warnings) Print(IEnumerable<ContentProblem> problems, TextWriter output)
    {
        var errors = 0;
        var warnings = 0;
        foreach (var problem in problems)
        {
            if (problem.IsWarning)
            {
                warnings++;
                output.WriteLine("warning: " + problem);
            }
            else
            {
                errors++;
                output.WriteLine("error: " + problem);
            }
        }

        return (errors, warnings);
    }

    public static IReadOnlyList<ContentProblem> Validate(string contentDir) => Validate(contentDir, out _, out _);

    private static List<ContentProblem> Validate(string contentDir, out int levelCount, out int vehicleCount)
    {
        var problems = new List<ContentProblem>();
        var vehicles = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(contentDir));
        problems.AddRange(vehicles.Problems);
        vehicleCount = vehicles.Value?.Vehicles?.Length ?? 0;
        var car = vehicles.Value is { } catalogue ? LargestFootprint(catalogue) : FallbackCar;

        var levels = LevelCatalogue.Load(contentDir);
        problems.AddRange(levels.Problems);
        levelCount = levels.Levels.Count;
        foreach (var entry in levels.Levels)
        {
            if (entry.Data is { } level)
            {
                CheckLayout(level, car, new ProblemLog(entry.FileName, problems));
            }

            CheckTrack(contentDir, entry, vehicleCount, problems);
        }

        return problems;
    }

    /// <summary>The spatial checks of one level that loaded cleanly, for a car of the given width (x) and length (y).</summary>
    internal static void CheckLayout(LevelData level, Vector2 car, ProblemLog log)
    {
        var floorHalf = level.Floor!.Size!.Value / 2f;
        var startPosition = level.Start!.Position!.Value;
        var startCentre = new Vector2(startPosition.X, startPosition.Z);
        var start = GroundShape.Rectangle(startCentre, car.X, car.Y, level.Start.Yaw);
        var finish = GroundShape.Of(level.Finish!);
        var sizeText = $"{ProblemLog.Format(car.X)} x {ProblemLog.Format(car.Y)} m";

        if (!start.LiesWithin(floorHalf))
        {
            log.Error("start.position", $"a {sizeText} car placed here reaches off the floor");
        }

        if (startPosition.Y is < 0f or > 1f)
        {
            log.Error("start.position", "expected a height from 0 (the floor) to 1 m");
        }

        if (!finish.LiesWithin(floorHalf))
        {
            log.Error("finish", "the bay reaches off the floor");
        }

        var bay = level.Finish!.Size!.Value;
        if (bay.X < car.X || bay.Z < car.Y)
        {
            log.Warning("finish.size", $"the bay is smaller than the largest car ({sizeText})");
        }

        var found = new LevelSolids();
        foreach (var kind in LevelObjectKinds.All)
        {
            kind.AddSolids(level, found);
        }

        var solids = found.Shapes;
        var names = found.Names;
        for (var i = 0; i < solids.Count; i++)
        {
            if (solids[i].Overlaps(start))
            {
                log.Error(names[i], "overlaps the car at the start point");
            }

            if (solids[i].Overlaps(finish))
            {
                log.Error(names[i], "overlaps the finish bay");
            }

            if (!GroundShape.Circle(solids[i].Center, 0f).LiesWithin(floorHalf))
            {
                log.Warning(names[i] + ".position", "stands off the floor");
            }
        }

        var clearance = car.X / 2f + SideRoom;
        if (!FinishReachability.IsReachable(level.Floor.Size.Value, startCentre, finish, solids, clearance))
        {
            log.Error("finish", $"cannot be reached from the start: no way around the barriers at least {ProblemLog.Format(car.X + 2f * SideRoom)} m wide");
        }
    }

    private static void CheckTrack(string contentDir, LevelEntry entry, int vehicleCount, List<ContentProblem> problems)
    {
        var path = ContentPaths.TrackFile(contentDir, entry.Number);
        var shownName = "tracks/" + Path.GetFileName(path);
        if (!File.Exists(path))
        {
            problems.Add(new ContentProblem(entry.FileName, "track", $"no recorded solution track {shownName} yet", IsWarning: true));
            return;
        }

        var track = TrackFiles.Load(path);
        foreach (var problem in track.Problems)
        {
            problems.Add(problem with { File = shownName });
        }

        if (track.Value is not { } data)
        {
            return;
        }

        var log = new ProblemLog(shownName, problems);
        if (data.Level != entry.Number)
        {
            log.Error("level", $"expected {entry.Number}, the level of the file's name, found {data.Level}");
        }

        if (vehicleCount > 0 && data.Vehicle >= vehicleCount)
        {
            log.Error("vehicle", $"expected a vehicle number below {vehicleCount}, found {data.Vehicle}");
        }
    }

    /// <summary>The width (x) and length (y) of the widest and longest car of the content folder's catalogue; a typical large car without one.</summary>
    internal static Vector2 LargestCar(string? contentDir)
    {
        if (contentDir is null)
        {
            return FallbackCar;
        }

        var vehicles = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(contentDir));
        return vehicles.Value is { } catalogue ? LargestFootprint(catalogue) : FallbackCar;
    }

    private static Vector2 LargestFootprint(VehicleCatalogueData catalogue)
    {
        var largest = Vector2.Zero;
        foreach (var vehicle in catalogue.Vehicles!)
        {
            var size = vehicle.Size!.Value;
            largest = Vector2.Max(largest, new Vector2(size.X, size.Z));
        }

        return largest == Vector2.Zero ? FallbackCar : largest;
    }
}
