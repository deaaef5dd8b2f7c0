using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services;
using Game.Content;
using Game.Content.Art;
using Game.Vehicle;

namespace Game.Gameplay;

/// <summary>Builds the gameplay scene's content from the content folder: level and vehicle templates, floor textures and material, the sun.</summary>
public static class GameplayContentLoader
{
    /// <summary>
    /// Loads every level file and the vehicle catalogue. Never throws: a problem is logged with its file and
    /// field; a level that does not load becomes an empty yard, and without a catalogue there are no vehicles.
    /// </summary>
    public static GameplayContent Load(string? contentDir, Log log)
    {
        var floor = new FloorSurface();
        if (contentDir is null)
        {
            log.Error("Content: no content folder found; the gameplay scene has no levels or vehicles");
            return new GameplayContent { FloorTextures = floor.Textures, FloorMaterial = floor.Material, BuildWorld = BuildWorld };
        }

        try
        {
            var catalogue = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(contentDir));
            Report(catalogue.Problems, log);
            var levels = LevelCatalogue.Load(contentDir);
            Report(levels.Problems, log);
            var vehicles = catalogue.Value ?? new VehicleCatalogueData { Vehicles = [] };
            return new GameplayContent
            {
                LevelTemplates = vehicles.Vehicles!.Length == 0 ? [] : LevelTemplates.FromCatalogue(levels, vehicles, floor.Material),
                BuildLevel = vehicles.Vehicles!.Length == 0 ? null : level => LevelTemplates.For(level, 0, vehicles, floor.Material),
                VehicleTemplates = VehicleTemplates.FromCatalogue(vehicles),
                VehicleLooks = VehicleTemplates.LooksFromCatalogue(vehicles),
                FloorTextures = floor.Textures,
                FloorMaterial = floor.Material,
                BuildWorld = BuildWorld,
                ContentFolder = contentDir,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Exception(e, "loading the gameplay content");
            return new GameplayContent { FloorTextures = floor.Textures, FloorMaterial = floor.Material, BuildWorld = BuildWorld };
        }
    }

    /// <summary>The light over every level: a low afternoon sun with hard shadows.</summary>
    public static void BuildWorld(Scene scene)
    {
        var sun = scene.CreateObject("Directional Light");
        sun.Transform.Rotation = GameMath.Euler(new Vector3(48f, -35f, 0f));
        sun.AddComponent(new Light { Shadows = LightShadows.Hard, Intensity = 1.05f, Color = new Color(1f, 0.96f, 0.9f) });
    }

    private static void Report(IReadOnlyList<ContentProblem> problems, Log log)
    {
        foreach (var problem in problems)
        {
            if (problem.IsWarning)
            {
                log.Warning("Content: " + problem);
            }
            else
            {
                log.Error("Content: " + problem);
            }
        }
    }
}
