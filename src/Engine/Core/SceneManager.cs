namespace Engine.Core;

/// <summary>Loads registered scenes by name or build index; a load happens at the end of the current frame.</summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;

    internal SceneManager(Runtime runtime, SceneRegistry registry)
    {
        _runtime = runtime;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }

    public Scene ActiveScene => _runtime.ActiveScene;

    /// <summary>How long the last load took to its first frame (also written to the log at each load).</summary>
    public SceneLoadTiming LastLoad => _runtime.Graph.LoadTiming;

    /// <summary>Name of the scene that will load at the end of this frame, if any.</summary>
    public string? PendingLoad => _runtime.Graph.PendingSceneLoad?.Name;

    /// <summary>Asks for the scene to load at the end of this frame. Unknown names are logged and ignored.</summary>
    public bool Load(string name)
    {
        if (Registry.TryGet(name, out var entry))
        {
            _runtime.Graph.PendingSceneLoad = entry;
            return true;
        }

        _runtime.Log.Error($"There is no scene named '{name}'.");
        return false;
    }

    public bool Load(int buildIndex)
    {
        if (Registry.TryGet(buildIndex, out var entry))
        {
            _runtime.Graph.PendingSceneLoad = entry;
            return true;
        }

        _runtime.Log.Error($"There is no scene with build index {buildIndex}.");
        return false;
    }

    /// <summary>Loads a scene at once, outside the frame loop (the host's first scene, tests).</summary>
    public bool LoadNow(string nameOrIndex)
    {
        var found = int.TryParse(nameOrIndex, out var index) ? Registry.TryGet(index, out var entry) : Registry.TryGet(nameOrIndex, out entry);
        if (!found)
        {
            _runtime.Log.Error($"There is no scene '{nameOrIndex}'.");
            return false;
        }

        _runtime.Graph.LoadScene(entry);
        return true;
    }
}
