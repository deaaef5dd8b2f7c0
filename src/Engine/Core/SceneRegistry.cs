/*
 * Holds the scene table that SceneManager searches by name or number; the entry found goes to
 * SceneGraph, which calls its Build to fill the new scene. Lookups walk the list from the start
 * and match names exactly, including case.
 */
namespace Engine.Core;

/// <summary>The scenes the game can load, by name and by build index, each with the code that authors it.</summary>
public sealed class SceneRegistry
{
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    /// <summary>Registers a scene under the next free build index.</summary>
    public SceneRegistry Add(string name, Action<Scene> build) => Add(name, _entries.Count, build);

    /// <summary>
    /// An entry that shares the name or the index is replaced in its place, so Count stays the
    /// same; otherwise the scene is appended.
    /// </summary>
    public SceneRegistry Add(string name, int buildIndex, Action<Scene> build)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Name == name || _entries[i].BuildIndex == buildIndex)
            {
                _entries[i] = new Entry(name, buildIndex, build);
                return this;
            }
        }

        _entries.Add(new Entry(name, buildIndex, build));
        return this;
    }

    public bool TryGet(string name, out Entry entry)
    {
        foreach (var e in _entries)
        {
            if (e.Name == name)
            {
                entry = e;
                return true;
            }
        }

        // On a miss the entry is a default struct whose Name and Build are null, so check the
        // result before using it.
        entry = default;
        return false;
    }

    public bool TryGet(int buildIndex, out Entry entry)
    {
        foreach (var e in _entries)
        {
            if (e.BuildIndex == buildIndex)
            {
                entry = e;
                return true;
            }
        }

        entry = default;
        return false;
    }

    public IEnumerable<Entry> Entries => _entries;

    public readonly record struct Entry(string Name, int BuildIndex, Action<Scene> Build);
}
