/*
 * Answers lookups by name, tag or component type by walking the object trees from their roots,
 * with no index to maintain, so a search costs time in proportion to the objects it visits. Each
 * public method takes the two scenes from ScenesInOrder and goes through their roots;
 * single-result searches stop at the first match, so the active scene wins over the kept one.
 */
namespace Engine.Core;

/// <summary>Finds objects and components in the active scene, then the kept one, depth first.</summary>
internal sealed class SceneSearch
{
    private readonly SceneGraph _graph;
    private readonly Scene[] _scenesInOrder = new Scene[2];

    public SceneSearch(SceneGraph graph) => _graph = graph;

    /// <summary>
    /// The key is compared with the tag or the name, exactly and with case.
    /// </summary>
    public SceneObject? FindActive(string key, bool byTag)
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = FindActive(scene.GetRoot(i), key, byTag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Goes through FindDescendant, which ignores activity, so an inactive object earlier in the
    /// order is returned before an active one later.
    /// </summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).FindDescendant(name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Matches are appended and the list is not cleared first, so a caller reusing a list must
    /// empty it.
    /// </summary>
    public void FindComponents<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                scene.GetRoot(i).GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    public T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Visits inactive objects too, each parent before its children. Child counts are read after
    /// the visit, so children added by the callback are visited as well.
    /// </summary>
    public void ForEachObject(Action<SceneObject> visit)
    {
        foreach (var scene in ScenesInOrder())
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                Visit(scene.GetRoot(i), visit);
            }
        }

        static void Visit(SceneObject o, Action<SceneObject> visit)
        {
            visit(o);
            for (var i = 0; i < o.Transform.ChildCount; i++)
            {
                Visit(o.Transform.GetChild(i).SceneObject, visit);
            }
        }
    }

    // A reused array rather than an iterator: finds run in the frame loop and must not allocate.
    private Scene[] ScenesInOrder()
    {
        // Filled again on each call because loading a scene replaces ActiveScene with a new
        // object.
        _scenesInOrder[0] = _graph.ActiveScene;
        _scenesInOrder[1] = _graph.KeptScene;
        return _scenesInOrder;
    }

    private static SceneObject? FindActive(SceneObject o, string key, bool byTag)
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (byTag ? o.Tag == key : o.Name == key)
        {
            return o;
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            var found = FindActive(o.Transform.GetChild(i).SceneObject, key, byTag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
