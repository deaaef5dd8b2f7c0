using Game.Content;

namespace Game.LevelObjects;

/// <summary>
/// One kind of object a level file places (barriers, spike strips, the finish bay, ...): how its fields
/// are checked when the file is read, which of its objects block a car for the level check, and how its
/// objects are built into a level. The loader, the level check and the level templates walk
/// <see cref="LevelObjectKinds.All"/>, so a kind lives in its own folder and nowhere else.
/// </summary>
internal interface ILevelObjectKind
{
    /// <summary>The fields of the level file this kind reads, as problems name them ("barriers").</summary>
    IReadOnlyList<string> Fields { get; }

    /// <summary>Checks each of this kind's fields on its own, count limits included; where things stand relative to each other is the level check's job.</summary>
    void Check(LevelData level, ProblemLog log);

    /// <summary>Adds the footprint of each object a car cannot drive through, as it stands when the level starts. Only called for a level that loaded cleanly.</summary>
    void AddSolids(LevelData level, LevelSolids solids);

    /// <summary>Adds this kind's objects under the level's root, in the order the file lists them.</summary>
    void Build(LevelBuild build);
}
