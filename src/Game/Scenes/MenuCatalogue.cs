/*
 * Reads the vehicles and the level count from the content folder for the menu, logging the
 * problems the loaders report and falling back to one vehicle or one level when nothing usable is
 * found.
 */
using Engine.Services;
using Game.Content;

namespace Game.Scenes;

/// <summary>The vehicle catalogue and the number of levels as the menu shows them; a broken file is logged and the menu still opens.</summary>
internal static class MenuCatalogue
{
    public static IReadOnlyList<VehicleData> Load(Log log)
    {
        var folder = ContentPaths.Find();
        if (folder is null)
        {
            log.Error("The content folder is missing; the menu shows one plain vehicle.");
            return [Fallback()];
        }

        var result = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(folder));
        foreach (var problem in result.Problems)
        {
            log.Error(problem.ToString());
        }

        // Problems alone do not discard the result: vehicles that did load are used, and the list
        // returned is never empty.
        return result.Value?.Vehicles is { Length: > 0 } vehicles ? vehicles : [Fallback()];
    }

    public static int LevelCount(Log log)
    {
        // A missing folder is not logged here, as Load already reports it.
        var folder = ContentPaths.Find();
        if (folder is null)
        {
            return 1;
        }

        var levels = LevelCatalogue.Load(folder);
        foreach (var problem in levels.Problems)
        {
            log.Error(problem.ToString());
        }

        return Math.Max(1, levels.Levels.Count);
    }

    private static VehicleData Fallback() => new() { Name = "Pip", Price = 0 };
}
