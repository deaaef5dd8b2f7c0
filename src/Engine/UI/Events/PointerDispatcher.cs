/*
 * Dispatch reads the frame's pointers and moves each through Press, Move and Release, keeping what
 * must last between frames in a Track. Press finds the handlers once and stores them; Move and
 * Release send only to those stored objects, through PointerEventRouting. After the pointers,
 * tracks whose pointer has vanished are released as cancelled, and then the mouse wheel is
 * handled, which uses no track. The tracks and their event data are created once and reused, so a
 * handler that keeps the data object will see it change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI.Events;

/// <summary>
/// Turns each frame's pointers into UI events. A pointer going down is hit-tested once; the object
/// that takes the press keeps that pointer's up, click and drag however far it moves. Pointers are
/// tracked by id, so several act at once.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly UiSystem _ui;
    private readonly Track[] _tracks = new Track[InputState.MaxPointers];
    /// <summary>
    /// Kept apart from the tracks so that turning the wheel during a press does not overwrite the
    /// position or press data of that pointer.
    /// </summary>
    private readonly PointerEventData _scrollData = new();

    public PointerDispatcher(UiSystem ui)
    {
        _ui = ui;
        for (var i = 0; i < _tracks.Length; i++)
        {
            _tracks[i] = new Track();
        }
    }

    /// <summary>True while any pointer is tracked from its press to its release.</summary>
    public bool IsTracking
    {
        // A press that hit nothing counts too, since Press marks the track in use before its hit
        // test.
        get
        {
            foreach (var track in _tracks)
            {
                if (track.InUse)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Dispatch(InputState input)
    {
        for (var i = 0; i < input.PointerCount; i++)
        {
            var pointer = input.GetPointer(i);
            switch (pointer.Phase)
            {
                case PointerPhase.Began:
                    Press(Acquire(pointer.Id), pointer);
                    break;
                case PointerPhase.Moved:
                case PointerPhase.Stationary:
                    // No track is found for a pointer that moves without having been pressed, such
                    // as a hovering mouse, and it is ignored.
                    if (Find(pointer.Id) is { } held)
                    {
                        Move(held, pointer);
                    }

                    break;
                default:
                    if (Find(pointer.Id) is { } lifted)
                    {
                        // The last stretch of movement is handled before the release, so it can
                        // still start a drag and thereby rule out the click.
                        Move(lifted, pointer);
                        Release(lifted, pointer, pointer.Phase == PointerPhase.Canceled);
                    }

                    break;
            }
        }

        // Runs after the loop, when pointers that ended normally have already freed their tracks
        // and cannot be released twice.
        DropVanishedPointers(input);
        if (input.MouseWheel != 0f)
        {
            Scroll(input);
        }
    }

    private void Press(Track track, Pointer pointer)
    {
        track.Reset(pointer.Id);
        track.LastDragPosition = pointer.Position;
        var data = track.Data;
        data.Position = pointer.Position;
        data.PressPosition = pointer.Position;
        data.Delta = Vector2.Zero;
        var hit = _ui.HitTest(pointer.Position);
        if (hit is null || !CanvasGroup.AllowsInteraction(hit))
        {
            // The track stays in use with no handlers, so the rest of this pointer's movement and
            // its release reach nobody, even if it slides onto a control.
            return;
        }

        // Each kind is searched for separately from the hit object upwards, so the press, the
        // click and the drag may belong to different objects, such as a button inside a draggable
        // panel.
        track.Down = PointerEventRouting.FindHandler(hit, PointerEventType.PointerDown);
        track.Up = PointerEventRouting.FindHandler(hit, PointerEventType.PointerUp);
        track.Click = PointerEventRouting.FindHandler(hit, PointerEventType.Click);
        track.Drag = FindDragHandler(hit);
        track.EligibleForClick = track.Click is not null;
        data.PressedObject = track.Down ?? track.Click;
        // Sent last, so the handler sees complete data and the track is already set up whatever
        // the handler does.
        PointerEventRouting.Send(track.Down, PointerEventType.PointerDown, data);
    }

    private void Move(Track track, Pointer pointer)
    {
        var data = track.Data;
        data.Position = pointer.Position;
        // Without a drag handler the threshold is never tested, so the pointer may wander any
        // distance and still click if it is lifted over the same click object.
        if (track.Drag is null)
        {
            return;
        }

        // Distance is measured from the press, not from the last frame, so slow movement adds up.
        // With a threshold of 10, a press at (100, 100) moved to (106, 108) is exactly 10 away and
        // starts the drag.
        if (!track.Dragging && Vector2.Distance(pointer.Position, data.PressPosition) >= _ui.DragThreshold)
        {
            track.Dragging = true;
            track.EligibleForClick = false;
            data.IsDragging = true;
            data.Delta = pointer.Position - data.PressPosition;
            PointerEventRouting.Send(track.Drag, PointerEventType.BeginDrag, data);
        }

        // Also runs in the frame the drag begins: in that example BeginDrag and the first Drag
        // both carry (6, 8), and a move on to (110, 108) then sends (4, 0). A pointer that stays
        // still sends nothing.
        if (track.Dragging && pointer.Position != track.LastDragPosition)
        {
            // Measured from the last drag event (the press for the first), so the deltas add up to the whole movement.
            data.Delta = pointer.Position - track.LastDragPosition;
            track.LastDragPosition = pointer.Position;
            PointerEventRouting.Send(track.Drag, PointerEventType.Drag, data);
        }
    }

    private void Release(Track track, Pointer pointer, bool canceled)
    {
        var data = track.Data;
        data.Position = pointer.Position;
        data.Delta = pointer.Delta;
        // The order is up, click, end of drag. Up and EndDrag are sent for cancelled pointers as
        // well, so handlers can undo what they began; only the click is withheld.
        PointerEventRouting.Send(track.Up, PointerEventType.PointerUp, data);
        // The hit test is repeated at the release point and must lead to the same click object, so
        // sliding off a button before lifting gives no click.
        if (!canceled && track.EligibleForClick && track.Click is not null &&
            PointerEventRouting.FindHandler(_ui.HitTest(pointer.Position), PointerEventType.Click) == track.Click)
        {
            PointerEventRouting.Send(track.Click, PointerEventType.Click, data);
        }

        if (track.Dragging)
        {
            data.Delta = Vector2.Zero;
            PointerEventRouting.Send(track.Drag, PointerEventType.EndDrag, data);
        }

        // Cleared only after the events, so IsTracking still counts this pointer while its
        // handlers run.
        track.InUse = false;
    }

    /// <summary>A pointer the input no longer reports (its track was recycled) ends as cancelled.</summary>
    private void DropVanishedPointers(InputState input)
    {
        foreach (var track in _tracks)
        {
            if (track.InUse && !input.TryGetPointerById(track.Id, out _))
            {
                // There is no pointer to read any more, so one is made up at the last known
                // position with no movement.
                Release(track, new Pointer(track.Id, track.Data.Position, Vector2.Zero, PointerPhase.Canceled), canceled: true);
            }
        }
    }

    private void Scroll(InputState input)
    {
        var target = PointerEventRouting.FindHandler(_ui.HitTest(input.MousePosition), PointerEventType.Scroll);
        if (target is null || !CanvasGroup.AllowsInteraction(target))
        {
            return;
        }

        _scrollData.PointerId = 0;
        _scrollData.Position = input.MousePosition;
        _scrollData.ScrollDelta = new Vector2(0f, input.MouseWheel);
        PointerEventRouting.Send(target, PointerEventType.Scroll, _scrollData);
    }

    /// <summary>
    /// Picks the nearest object that handles any of the three drag events, and that object gets the
    /// whole drag. A kind it lacks is skipped, not passed on to its parents.
    /// </summary>
    private static SceneObject? FindDragHandler(SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (PointerEventRouting.HasHandler(o, PointerEventType.Drag) ||
                PointerEventRouting.HasHandler(o, PointerEventType.BeginDrag) ||
                PointerEventRouting.HasHandler(o, PointerEventType.EndDrag))
            {
                return o;
            }
        }

        return null;
    }

    private Track Acquire(int id)
    {
        // Reusing the track already held by this id keeps one id from occupying two tracks, which
        // Find relies on.
        var found = Find(id);
        if (found is not null)
        {
            return found;
        }

        foreach (var track in _tracks)
        {
            if (!track.InUse)
            {
                return track;
            }
        }

        return _tracks[0];
    }

    private Track? Find(int id)
    {
        foreach (var track in _tracks)
        {
            // The id stays in a track after its release, so it means something only while InUse is
            // set.
            if (track.InUse && track.Id == id)
            {
                return track;
            }
        }

        return null;
    }

    private sealed class Track
    {
        public readonly PointerEventData Data = new();
        public bool InUse;
        public int Id;
        public SceneObject? Down;
        public SceneObject? Up;
        public SceneObject? Click;
        public SceneObject? Drag;
        public bool Dragging;
        public bool EligibleForClick;
        public Vector2 LastDragPosition;

        /// <summary>
        /// Leaves the positions and Delta alone; Press must set them straight afterwards.
        /// </summary>
        public void Reset(int id)
        {
            InUse = true;
            Id = id;
            Down = Up = Click = Drag = null;
            Dragging = false;
            EligibleForClick = false;
            Data.PointerId = id;
            Data.IsDragging = false;
            Data.PressedObject = null;
            Data.ScrollDelta = Vector2.Zero;
        }
    }
}
