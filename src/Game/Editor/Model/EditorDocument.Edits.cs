using System.Numerics;
using Game.Content;

namespace Game.Editor.Model;

// The edits: placing, dragging, turning, copying and deleting things. Each is one undo step.
public sealed partial class EditorDocument
{
    /// <summary>A floor is never made smaller than this a side by placing its corner.</summary>
    public const float MinimumFloorSide = 4f;

    /// <summary>
    /// Places a new thing of the palette entry at a point of the floor (x, z) and selects it. The start and
    /// the bay move there instead; the floor is resized so the point is one of its corners.
    /// </summary>
    public EditorItemRef Place(EditorPaletteEntry entry, Vector2 floorPoint)
    {
        ArgumentNullException.ThrowIfNull(entry);
        EndMove();
        var point = EditorItems.Round(floorPoint);
        EditorItemRef placed;
        switch (entry.Kind)
        {
            case EditorItemKind.Floor:
                placed = EditorItemRef.Floor;
                var size = Vector2.Max(Vector2.Abs(point) * 2f, new Vector2(MinimumFloorSide));
                (_level.Floor ??= new FloorData()).Size = EditorItems.Round(size);
                break;
            case EditorItemKind.Start or EditorItemKind.Finish:
                placed = new EditorItemRef(entry.Kind, 0);
                EditorItems.Translate(_level, placed, point - EditorItems.CentreOf(_level, placed));
                break;
            default:
                placed = EditorItems.Add(_level, entry.Create(new Vector3(point.X, 0f, point.Y)));
                break;
        }

        Commit(placed);
        return placed;
    }

    /// <summary>
    /// Starts dragging a thing, which selects it; where the drag grabbed it is the first <see cref="MoveTo"/>'s
    /// point. The floor is selected but stays where it is: it is centred on the level's origin.
    /// </summary>
    public void BeginMove(EditorItemRef item)
    {
        EndMove();
        if (!EditorItems.Exists(_level, item))
        {
            return;
        }

        Selected = item;
        if (item.Kind == EditorItemKind.Floor)
        {
            return;
        }

        _drag = new Drag(item, EditorItems.CentreOf(_level, item), null);
    }

    /// <summary>Starts dragging a thing grabbed at <paramref name="grabPoint"/> of the floor.</summary>
    public void BeginMove(EditorItemRef item, Vector2 grabPoint)
    {
        BeginMove(item);
        if (_drag is { } drag)
        {
            _drag = drag with { Grab = grabPoint };
        }
    }

    /// <summary>
    /// Moves the dragged thing so its centre keeps the offset from the pointer it had where the drag began;
    /// with <paramref name="snap"/> the centre keeps to a 0.5 m grid. The level's problems follow the drag.
    /// </summary>
    public void MoveTo(Vector2 floorPoint, bool snap)
    {
        if (_drag is not { } drag)
        {
            return;
        }

        if (drag.Grab is not { } grab)
        {
            _drag = drag with { Grab = floorPoint };
            return;
        }

        // Until the pointer leaves the grab point the thing stays where it was, snapped or not: a click does not nudge it.
        var target = drag.From;
        if (floorPoint != grab)
        {
            target = drag.From + (floorPoint - grab);
            target = snap ? Snap(target) : EditorItems.Round(target);
        }

        var delta = target - EditorItems.CentreOf(_level, drag.Item);
        if (delta == Vector2.Zero)
        {
            return;
        }

        EditorItems.Translate(_level, drag.Item, delta);
        _drag = drag with { Moved = true };
        Check(LevelSnapshot.Capture(_level));
        Version++;
    }

    /// <summary>Ends a drag: the whole drag is one undo step, and a drag that ends where it began adds none.</summary>
    public void EndMove()
    {
        if (_drag is not { } drag)
        {
            return;
        }

        _drag = null;
        if (!Commit(drag.Item) && drag.Moved)
        {
            // Back where it began: the problems seen during the drag no longer hold.
            Check();
            Version++;
        }
    }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsMoving => _drag is not null;

    /// <summary>Turns a thing about its centre (positive turns +z towards +x, clockwise seen from above); the floor does not turn.</summary>
    public void Rotate(EditorItemRef item, float degrees)
    {
        EndMove();
        if (EditorItems.Exists(_level, item) && float.IsFinite(degrees) && EditorItems.Rotate(_level, item, degrees))
        {
            Commit(_selected);
        }
    }

    /// <summary>A copy of a thing 1 m along x and z from it, selected; the floor, the start and the bay have no copies and come back as they are.</summary>
    public EditorItemRef Duplicate(EditorItemRef item)
    {
        EndMove();
        if (item.IsSingle || !EditorItems.Exists(_level, item))
        {
            return item;
        }

        var copy = EditorItems.Add(_level, EditorItems.CloneEntry(_level, item));
        EditorItems.Translate(_level, copy, Vector2.One);
        Commit(copy);
        return copy;
    }

    /// <summary>Removes a thing; the floor, the start and the bay stay. Things of its kind after it move down one index.</summary>
    public void Delete(EditorItemRef item)
    {
        EndMove();
        if (item.IsSingle || !EditorItems.Exists(_level, item))
        {
            return;
        }

        var selection = _selected;
        if (selection is { } selected && selected.Kind == item.Kind)
        {
            selection = selected.Index == item.Index ? null
                : selected.Index > item.Index ? selected with { Index = selected.Index - 1 }
                : selected;
        }

        EditorItems.Remove(_level, item);
        // The selection before the edit is the one that comes back with an undo.
        Commit(selection);
    }

    private static Vector2 Snap(Vector2 point) =>
        new(MathF.Round(point.X / SnapStep) * SnapStep, MathF.Round(point.Y / SnapStep) * SnapStep);

    /// <summary>A drag under way: what is dragged, where its centre was, where the pointer grabbed it.</summary>
    private readonly record struct Drag(EditorItemRef Item, Vector2 From, Vector2? Grab, bool Moved = false);
}
