namespace Engine.Core;

/// <summary>
/// A reusable object hierarchy (a level, a vehicle, a prop). Its builder fills a fresh root object
/// with children, components and tuning values; every instantiation runs the builder again, and the
/// new hierarchy's hooks run only once it is complete.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject root) => _build(root);

    public override string ToString() => Name;
}
