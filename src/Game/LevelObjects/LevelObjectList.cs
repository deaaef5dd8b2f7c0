using Game.Content;

namespace Game.LevelObjects;

/// <summary>
/// A kind the level file lists under one field, each entry checked and reported under its index
/// ("ramps[2].speed"), with a cap on the number of entries.
/// </summary>
internal abstract class LevelObjectList<T> : ILevelObjectKind where T : class
{
    private readonly int _maxCount;

    protected LevelObjectList(string field, int maxCount)
    {
        Field = field;
        Fields = [field];
        _maxCount = maxCount;
    }

    public IReadOnlyList<string> Fields { get; }

    /// <summary>The level file's field that lists this kind: "spikeStrips".</summary>
    protected string Field { get; }

    public void Check(LevelData level, ProblemLog log)
    {
        var items = Items(level);
        log.Count(items, Field, _maxCount);
        if (items is null)
        {
            return;
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is null)
            {
                log.Error($"{Field}[{i}]", "expected an object, found null");
                continue;
            }

            Check(items[i], $"{Field}[{i}]", log);
        }
    }

    public void AddSolids(LevelData level, LevelSolids solids)
    {
        var items = Items(level) ?? [];
        for (var i = 0; i < items.Length; i++)
        {
            if (Solid(items[i]) is { } shape)
            {
                solids.Add(shape, $"{Field}[{i}]");
            }
        }
    }

    public abstract void Build(LevelBuild build);

    /// <summary>This kind's entries in the level, or null when the file leaves the field out.</summary>
    protected abstract T[]? Items(LevelData level);

    /// <param name="at">The entry's path in the file, for problems: "barriers[3]".</param>
    protected abstract void Check(T item, string at, ProblemLog log);

    /// <summary>The entry's footprint when a car cannot drive through it; null for one it can.</summary>
    protected virtual GroundShape? Solid(T item) => null;
}
