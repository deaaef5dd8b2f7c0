using System.Numerics;

namespace Game.Editor.Model;

/// <summary>
/// One thing the editor's palette offers: <see cref="Id"/> names it for scripts and buttons ("cone"),
/// <see cref="Kind"/> is the kind of thing it places. The start, the bay and the floor are single: placing
/// one moves (the floor: resizes) the level's own.
/// </summary>
public sealed class EditorPaletteEntry
{
    private readonly Func<Vector3, object>? _create;

    internal EditorPaletteEntry(string id, string label, EditorItemKind kind, Func<Vector3, object>? create)
    {
        Id = id;
        LabelKey = "editor_item_" + id.Replace('-', '_');
        Label = label;
        Kind = kind;
        _create = create;
    }

    public string Id { get; }

    /// <summary>Translation key of the entry's name.</summary>
    public string LabelKey { get; }

    /// <summary>The entry's name in English.</summary>
    public string Label { get; }

    public EditorItemKind Kind { get; }

    /// <summary>A new list entry with this entry's defaults standing at <paramref name="position"/>; only for entries that are not single.</summary>
    internal object Create(Vector3 position) =>
        (_create ?? throw new InvalidOperationException($"\"{Id}\" moves the level's own {Kind}, it makes no new one"))(position);

    public override string ToString() => Id;
}
