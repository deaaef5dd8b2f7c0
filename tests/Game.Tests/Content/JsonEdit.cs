/*
 * Edits JSON text for tests: Set parses it, walks to the parent of the addressed field, replaces
 * or removes that field and returns the new text. Steps turns the path into names and indexes for
 * that walk.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Content;

/// <summary>Changes one field of a JSON text, addressed the way problems name fields ("barriers[2].size").</summary>
internal static class JsonEdit
{
    /// <param name="valueJson">The new value as JSON; null removes the field.</param>
    public static string Set(string json, string path, string? valueJson)
    {
        // Comments in the input are skipped and so do not appear in the result.
        var root = JsonNode.Parse(json, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var steps = Steps(path);
        var parent = root;
        // Stops one step early, because a node can only be replaced or removed through its parent.
        for (var i = 0; i < steps.Count - 1; i++)
        {
            parent = steps[i] is int index ? parent[index]! : parent[(string)steps[i]]!;
        }

        // Kept separately because the JSON text "null" also parses to a null node, and that must
        // write a null, not remove the field.
        var remove = valueJson is null;
        var value = remove ? null : JsonNode.Parse(valueJson!);
        switch (steps[^1])
        {
            case int index when remove:
                // Later elements move down by one index.
                parent.AsArray().RemoveAt(index);
                break;
            case int index:
                parent[index] = value;
                break;
            case string name when remove:
                parent.AsObject().Remove(name);
                break;
            case string name:
                // Adds the field if the object does not have it yet.
                parent[name] = value;
                break;
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Strings are property names and ints are array indexes: "barriers[2].size" becomes
    /// "barriers", 2, "size".
    /// </summary>
    private static List<object> Steps(string path)
    {
        var steps = new List<object>();
        foreach (var part in path.Split('.'))
        {
            var bracket = part.IndexOf('[');
            steps.Add(bracket < 0 ? part : part[..bracket]);
            while (bracket >= 0)
            {
                var close = part.IndexOf(']', bracket);
                steps.Add(int.Parse(part[(bracket + 1)..close], System.Globalization.CultureInfo.InvariantCulture));
                // Looks for another index after this one, so "a[1][2]" gives "a", 1, 2.
                bracket = part.IndexOf('[', close);
            }
        }

        return steps;
    }
}
