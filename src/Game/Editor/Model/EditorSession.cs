namespace Game.Editor.Model;

/// <summary>
/// The editor's document across scene loads: a test drive leaves the editor scene and comes back to the
/// level and its undo history as they were.
/// </summary>
public sealed class EditorSession
{
    private EditorDocument? _document;

    public bool HasDocument => _document is not null;

    /// <summary>The document being edited; a new level when there is none yet.</summary>
    public EditorDocument Document => _document ??= EditorDocument.NewLevel();

    public void Replace(EditorDocument document) => _document = document ?? throw new ArgumentNullException(nameof(document));

    /// <summary>Forgets the document: the next editor opens on a new level.</summary>
    public void Clear() => _document = null;
}
