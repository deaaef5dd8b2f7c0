using System.Numerics;

namespace Game.Editor.Model;

/// <summary>
/// The editor's document across scene loads: a test drive leaves the editor scene and comes back to the
/// level and its undo history as they were. Every document it holds is checked for the same car as the
/// player's saved levels are.
/// </summary>
public sealed class EditorSession
{
    private readonly Lazy<Vector2> _checkedCar;
    private EditorDocument? _document;

    /// <param name="checkedCar">The car the layout checks use (the largest of the catalogue), asked once, when the first document is made.</param>
    public EditorSession(Func<Vector2>? checkedCar = null) =>
        _checkedCar = new Lazy<Vector2>(checkedCar ?? (() => EditorDocument.DefaultCheckedCar));

    public bool HasDocument => _document is not null;

    /// <summary>The document being edited; a new level when there is none yet.</summary>
    public EditorDocument Document
    {
        get
        {
            if (_document is null)
            {
                Replace(EditorDocument.NewLevel());
            }

            return _document!;
        }
    }

    public void Replace(EditorDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        document.CheckedCar = _checkedCar.Value;
        _document = document;
    }

    /// <summary>Forgets the document: the next editor opens on a new level.</summary>
    public void Clear() => _document = null;
}
