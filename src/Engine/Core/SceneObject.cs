namespace Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, a transform with children, and components.
/// Create one with <see cref="Runtime.CreateObject"/> or inside a scene or template builder.
/// </summary>
public sealed class SceneObject : ILiving
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(Runtime runtime, string name, Scene scene)
    {
        Runtime = runtime;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Tells code that sorts scene objects into groups (collision layers, culling) what this one is; 0 by default.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; objects kept across scenes belong to <see cref="Runtime.KeptScene"/>.</summary>
    public Scene Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public bool IsAlive => !Destroyed;

    /// <summary>Still being assembled by a builder: no hooks have run yet.</summary>
    internal bool Unborn { get; set; }

    internal bool Destroyed { get; set; }

    internal bool MarkedForDestroy { get; set; }

    /// <summary>Being taken down at the end of this frame: counts as inactive from here on.</summary>
    internal bool MarkedForDestroyNow { get; set; }

    internal IReadOnlyList<Component> ComponentList => _components;

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        Runtime.Graph.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere (for example with tuning values already set).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.SceneObject.Name}'.");
        }

        component.SceneObject = this;
        _components.Add(component);
        Runtime.Graph.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Unborn)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Unborn)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>The first descendant (depth first, this object included) with the given name, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        if (Name == name)
        {
            return this;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Marks this object and its children for destruction at the end of the frame.</summary>
    public void Destroy() => Runtime.Graph.MarkForDestroy(this);

    /// <summary>Keeps this root object (and its children) alive when another scene loads.</summary>
    public void KeepAcrossScenes() => Runtime.Graph.KeepAcrossScenes(this);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged() => Runtime.Graph.OnParentChanged(this);

    internal int RootIndex() => Scene.IndexOfRoot(this);

    public override string ToString() => Name;
}
