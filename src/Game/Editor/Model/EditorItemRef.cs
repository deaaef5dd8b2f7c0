namespace Game.Editor.Model;

/// <summary>
/// One thing in the edited level: its kind and its index in that kind's list (0 for the floor, the start and
/// the bay, of which a level has one each). A deletion shifts the indices after it, as the file's lists do.
/// </summary>
public readonly record struct EditorItemRef(EditorItemKind Kind, int Index)
{
    public static EditorItemRef Floor => new(EditorItemKind.Floor, 0);

    public static EditorItemRef Start => new(EditorItemKind.Start, 0);

    public static EditorItemRef Finish => new(EditorItemKind.Finish, 0);

    /// <summary>Whether this is one of the level's single things, which can be moved but not deleted or duplicated.</summary>
    public bool IsSingle => Kind is EditorItemKind.Floor or EditorItemKind.Start or EditorItemKind.Finish;
}
