using Engine.Core;
using Engine.Rendering;
using Game.Content;

namespace Game.Gameplay;

/// <summary>
/// What the gameplay scene is made from that other parts of the game author: the level and vehicle
/// templates and the world around them (cameras, light, floor). Registered in the runtime's services;
/// the scene builds from whatever is registered when it loads.
/// </summary>
public sealed class GameplayContent
{
    /// <summary>Level N is element N - 1; each root carries <see cref="LevelInfo"/>.</summary>
    public IReadOnlyList<Template> LevelTemplates { get; init; } = [];

    /// <summary>Vehicle i is element i; each root is tagged "Player".</summary>
    public IReadOnlyList<Template> VehicleTemplates { get; init; } = [];

    /// <summary>Vehicle i's drawn model alone, with no body or controls (what a ghost car wears); element i, or none.</summary>
    public IReadOnlyList<Template> VehicleLooks { get; init; } = [];

    /// <summary>Floor textures the controller picks one of for each level run.</summary>
    public IReadOnlyList<Texture> FloorTextures { get; init; } = [];

    /// <summary>The floor material the level templates share; the chosen texture goes on it.</summary>
    public Material? FloorMaterial { get; init; }

    /// <summary>
    /// Adds the cameras, the directional light and the floor to the scene before its controller is made.
    /// An object named "Reverse_Cam" made here becomes the rear view the gear and the look-back control show.
    /// </summary>
    public Action<Scene>? BuildWorld { get; init; }

    /// <summary>
    /// Makes the template of a level that is not among <see cref="LevelTemplates"/> (one of the player's own),
    /// built as the shipped ones are; null when this content cannot build levels from files.
    /// </summary>
    public Func<LevelData, Template>? BuildLevel { get; init; }

    /// <summary>The content folder the levels came from, where their solution tracks are; null when they were made in code.</summary>
    public string? ContentFolder { get; init; }
}
