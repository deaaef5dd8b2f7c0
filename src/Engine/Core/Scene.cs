using System.Numerics;

namespace Engine.Core;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    public int RootCount => _roots.Count;

    public SceneObject GetRoot(int index) => _roots[index];

    /// <summary>Creates an object in this scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => Runtime.Graph.CreateObject(this, name, parent);

    /// <summary>Builds a copy of the template at a world pose, under <paramref name="parent"/> when given.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Runtime.Graph.Instantiate(this, template, position, rotation, parent);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        Runtime.Graph.Instantiate(this, template, null, null, parent);

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
