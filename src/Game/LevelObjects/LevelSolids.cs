using Game.Content;

namespace Game.LevelObjects;

/// <summary>The footprints of a level's solid objects, each with the path that names it in problems.</summary>
internal sealed class LevelSolids
{
    private readonly List<GroundShape> _shapes = [];
    private readonly List<string> _names = [];

    public IReadOnlyList<GroundShape> Shapes => _shapes;

    public IReadOnlyList<string> Names => _names;

    public void Add(in GroundShape shape, string name)
    {
        _shapes.Add(shape);
        _names.Add(name);
    }
}
