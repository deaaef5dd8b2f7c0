using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;

namespace Engine.UI.Focus;

/// <summary>
/// The control the keys and the gamepad act on. The arrow keys, the d-pad or the left stick move it to the
/// nearest control that way (<see cref="SpatialNavigation"/>); Enter or the gamepad's South button
/// presses it; hovering the mouse over a control moves it there. Only what the pointer could press is a
/// candidate: an enabled, interactable control on screen, not covered by anything drawn above it, and
/// not inside an <see cref="UnfocusableArea"/>.
/// </summary>
/// <remarks>
/// When the focused control stops being a candidate (a panel opened over it, it was hidden or switched
/// off), the focus goes back to the most recent control it left that can take it again (a panel closed),
/// else to a control marked <see cref="Selectable.DefaultFocus"/> (the main button of a panel that just
/// opened), else nowhere until a direction is pressed. A direction held while the focus changed that way
/// must be let go before it moves the focus, so the key that steered into a panel does not run through it.
/// </remarks>
public sealed class UiFocus
{
    /// <summary>Pixels the focus ring reaches outside its control, on a screen 1080 pixels high (in proportion on others).</summary>
    public const float RingReach = 14f;

    private readonly UiSystem _ui;
    private readonly List<Selectable> _selectables = [];
    private readonly FocusHistory _history = new();
    private readonly NavigationRepeat _repeat = new();
    private Selectable? _current;
    private Dropdown? _openDropdown;
    private bool _waitForRelease;

    internal UiFocus(UiSystem ui) => _ui = ui;

    /// <summary>The focused control, or null.</summary>
    public Selectable? Current => _current is { IsAlive: true } ? _current : null;

    /// <summary>
    /// Set while something else owns the keys and the gamepad's buttons (a control waiting for the key to bind
    /// to an action): the focus stays where it is and neither moves nor presses. A text field being edited
    /// pauses the keys the same way without setting it (<see cref="UiSystem.IsEditingText"/>).
    /// </summary>
    public bool KeysPaused { get; set; }

    /// <summary>The focus ring's colour: light, with a dark edge drawn around it so it shows on any face.</summary>
    public Vector4 RingColor { get; set; } = new(1f, 0.98f, 0.86f, 1f);

    public Vector4 RingEdgeColor { get; set; } = new(0.05f, 0.06f, 0.1f, 0.85f);

    /// <summary>How the ring's widths scale with the screen's height: in proportion, but never thinner than at 864 lines.</summary>
    public static float RingScale(int screenHeight) => MathF.Max(0.8f, screenHeight / 1080f);

    /// <summary>Whether the control may take the focus now: what the pointer could press.</summary>
    public bool IsCandidate(Selectable selectable)
    {
        if (!selectable.IsAlive || !selectable.IsActiveAndEnabled || !selectable.Navigable || !selectable.IsInteractable
            || selectable.SceneObject.MarkedForDestroyNow || UnfocusableArea.Covers(selectable.SceneObject))
        {
            return false;
        }

        if (selectable.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var bounds = rect.ScreenBounds;
        var screen = _ui.Runtime.Screen;
        if (bounds.Width <= 0f || bounds.Height <= 0f || bounds.XMax <= 0f || bounds.YMax <= 0f || bounds.XMin >= screen.Width
            || bounds.YMin >= screen.Height)
        {
            return false;
        }

        var centre = bounds.Center;
        if (ClippingView(selectable.SceneObject) is { } view && view.GetComponent<RectTransform>() is { } viewRect)
        {
            // A control scrolled out of sight counts when its list could be reached: the focus scrolls it into view.
            var viewBounds = viewRect.ScreenBounds;
            if (!viewBounds.Contains(centre))
            {
                var probe = Vector2.Clamp(centre, new Vector2(viewBounds.XMin + 1f, viewBounds.YMin + 1f),
                    new Vector2(viewBounds.XMax - 1f, viewBounds.YMax - 1f));
                return IsUnder(_ui.HitTest(probe), view.SceneObject);
            }
        }

        return UiSystem.FindSelectable(_ui.HitTest(centre)) == selectable;
    }

    /// <summary>Puts the focus on a control (or clears it with null); a control that cannot take it is refused.</summary>
    public bool Focus(Selectable? selectable)
    {
        if (selectable is null)
        {
            _current = null;
            return true;
        }

        if (!IsCandidate(selectable))
        {
            return false;
        }

        _current = selectable;
        Reveal(selectable);
        return true;
    }

    /// <summary>Moves the focus one step that way, as the arrow keys do; false when nothing lies that way.</summary>
    public bool Move(NavigationDirection direction)
    {
        if (direction == NavigationDirection.None)
        {
            return false;
        }

        if (Current is not { } from || !IsCandidate(from))
        {
            return FocusFirst();
        }

        if (from.OnNavigate(direction))
        {
            return true;
        }

        var fromBounds = from.GetComponent<RectTransform>()!.ScreenBounds;
        Selectable? best = null;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < _selectables.Count; i++)
        {
            var s = _selectables[i];
            if (s == from || s.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var score = SpatialNavigation.Score(fromBounds, rect.ScreenBounds, direction);
            if (score < bestScore && IsCandidate(s))
            {
                best = s;
                bestScore = score;
            }
        }

        return best is not null && Focus(best);
    }

    /// <summary>Presses the focused control, as Enter does.</summary>
    public bool Submit()
    {
        if (Current is not { } focused || !IsCandidate(focused))
        {
            return false;
        }

        focused.OnSubmit();
        return true;
    }

    internal void Add(Selectable selectable) => _selectables.Add(selectable);

    internal void Remove(Selectable selectable)
    {
        _selectables.Remove(selectable);
        if (_openDropdown == selectable)
        {
            _openDropdown = null;
        }
    }

    internal void DropdownOpened(Dropdown dropdown) => _openDropdown = dropdown;

    internal void DropdownClosed(Dropdown dropdown)
    {
        if (_openDropdown == dropdown)
        {
            _openDropdown = null;
        }
    }

    /// <summary>Once a frame, after the pointer events: keeps the focus valid, follows the mouse, then acts on the keys.</summary>
    internal void Update(InputState input, float unscaledDelta, Selectable? hovered)
    {
        if (_current is not null && !IsCandidate(_current))
        {
            Lost(_current);
        }

        // Only a moving mouse takes the focus: a resting one must neither undo the keys' moves nor steal the main
        // button of a panel that opens under it.
        if (hovered is not null && hovered != _current && input.MouseDelta != Vector2.Zero && IsCandidate(hovered))
        {
            _current = hovered;
        }

        if (_current is null && !ReturnToEarlier())
        {
            TakeMainButton();
        }

        // A text field being edited owns the keys: the arrows move its caret and Enter ends the editing.
        if (KeysPaused || _ui.IsEditingText)
        {
            _repeat.Reset();

            // The key that was being waited for may still be down when the keys come back.
            _waitForRelease = true;
            return;
        }

        if (_openDropdown is { } open && input.BackPressed)
        {
            // Back closes an open list before it reaches the screen under it.
            open.Hide();
            input.UseBackPress();
        }

        var held = NavigationInput.Held(input);
        if (_waitForRelease)
        {
            _waitForRelease = held != NavigationDirection.None;
            _repeat.Reset();
        }
        else
        {
            Move(_repeat.Step(held, unscaledDelta));
        }

        if (NavigationInput.SubmitPressed(input))
        {
            Submit();
        }
    }

    private void Lost(Selectable lost)
    {
        _current = null;
        if (ReturnToEarlier())
        {
            return;
        }

        // Something opened over it, or it went away: come back to it when it can take the focus again.
        if (lost.IsAlive)
        {
            _history.Remember(lost);
        }

        TakeMainButton();
    }

    /// <summary>Back to the latest control left that can take the focus again (the panel over it closed); true when there is one.</summary>
    private bool ReturnToEarlier()
    {
        if (_history.TakeLatestReachable(this) is not { } earlier)
        {
            return false;
        }

        TakeAutomatically(earlier);
        return true;
    }

    private void TakeMainButton()
    {
        for (var i = 0; i < _selectables.Count; i++)
        {
            if (_selectables[i].DefaultFocus && IsCandidate(_selectables[i]))
            {
                TakeAutomatically(_selectables[i]);
                return;
            }
        }
    }

    private void TakeAutomatically(Selectable selectable)
    {
        _current = selectable;
        _waitForRelease = true;
        Reveal(selectable);
    }

    /// <summary>With nothing focused, a direction starts at the top-left candidate.</summary>
    private bool FocusFirst()
    {
        Selectable? first = null;
        var firstCentre = Vector2.Zero;
        for (var i = 0; i < _selectables.Count; i++)
        {
            var s = _selectables[i];
            if (s.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var c = rect.ScreenBounds.Center;
            var earlier = first is null || c.Y > firstCentre.Y + 1f || (MathF.Abs(c.Y - firstCentre.Y) <= 1f && c.X < firstCentre.X);
            if (earlier && IsCandidate(s))
            {
                first = s;
                firstCentre = c;
            }
        }

        return first is not null && Focus(first);
    }

    /// <summary>Scrolls a control's list so that it and its ring are in sight.</summary>
    private void Reveal(Selectable selectable)
    {
        if (ClippingView(selectable.SceneObject) is { } view && selectable.GetComponent<RectTransform>() is { } rect)
        {
            var b = rect.ScreenBounds;
            var reach = RingScale(_ui.Runtime.Screen.Height) * (RingReach + 2f);
            view.ScrollIntoView(new Rect(b.X - reach, b.Y - reach, b.Width + reach * 2f, b.Height + reach * 2f));
        }
    }

    private static ScrollView? ClippingView(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, ClipsContent: true } view)
            {
                return view;
            }
        }

        return null;
    }

    private static bool IsUnder(SceneObject? hit, SceneObject ancestor)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
