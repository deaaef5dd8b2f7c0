using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Events;
using Engine.UI.Focus;
using Engine.UI.Typography;

namespace Engine.UI;

/// <summary>The runtime's UI: canvases, layout, the pointer event system and the queries automation uses.</summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = [];
    private readonly PointerDispatcher _pointers;
    private Selectable? _hovered;
    private long _hoveredFrame = -1;
    private IFontMetrics _fontMetrics = ApproximateFontMetrics.Instance;
    private float _scale = 1f;
    private TextField? _editingField;
    private long _editingEndedFrame = -1;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        _pointers = new PointerDispatcher(this);
        Focus = new UiFocus(this);
    }

    public Runtime Runtime => _runtime;

    /// <summary>Enabled canvases in drawing order: by sort order, then in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Measures text for wrapping and shrinking; the window backend installs the real font's metrics.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set => _fontMetrics = value ?? ApproximateFontMetrics.Instance;
    }

    /// <summary>
    /// The player's UI size: every canvas's scale is multiplied by it (1 as authored). Kept between
    /// <see cref="MinimumScale"/> and <see cref="MaximumScale"/>; a value that is not a number leaves it as it was.
    /// </summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!float.IsNaN(value))
            {
                _scale = Math.Clamp(value, MinimumScale, MaximumScale);
            }
        }
    }

    public const float MinimumScale = 0.5f;

    public const float MaximumScale = 2f;

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The control under the mouse, for the hover look.</summary>
    /// <remarks>
    /// Worked out on the first read in a frame, so a frame nobody draws (headless, most of a test) never
    /// pays for the hit test; the drawing's reads share one.
    /// </remarks>
    public Selectable? Hovered
    {
        get
        {
            var frame = _runtime.Clock.FrameCount;
            if (_hoveredFrame != frame)
            {
                _hoveredFrame = frame;
                UpdateLayout();
                _hovered = FindSelectable(HitTest(_runtime.Input.MousePosition));
            }

            return _hovered;
        }
    }

    /// <summary>The control the keys and the gamepad act on.</summary>
    public UiFocus Focus { get; }

    /// <summary>The text field being edited, or null.</summary>
    public TextField? EditingField => _editingField is { IsAlive: true } editing ? editing : null;

    /// <summary>
    /// A text field is taking the keys: while one edits, and for the rest of the frame in which editing ended
    /// (the Enter or Escape that ended it is still down). Key shortcuts of a game check it and stay quiet.
    /// </summary>
    public bool IsEditingText => EditingField is not null || _editingEndedFrame == _runtime.Clock.FrameCount;

    /// <summary>
    /// Hit-tests this frame's pointers and sends the UI's pointer events, then hands the keys and typed text
    /// to the text field being edited, then moves and presses the focus by the keys and the gamepad; runs
    /// before every OnFrame.
    /// </summary>
    /// <remarks>
    /// With no pointer down, held or lifted and no wheel turn there are no pointer events to send; the focus
    /// follows only a moving mouse, so a still one costs no hover hit test either.
    /// </remarks>
    internal void DispatchPointerEvents()
    {
        var input = _runtime.Input;
        UpdateLayout();
        if (input.PointerCount != 0 || input.MouseWheel != 0f || _pointers.IsTracking)
        {
            _pointers.Dispatch(input);
        }

        if (_editingField is { IsAlive: false } gone)
        {
            // Destroyed without being switched off first: it edits no more.
            EndTextEditing(gone);
        }

        _editingField?.ReadEditingInput(input, _runtime.Clock.UnscaledDeltaTime);
        Focus.Update(input, _runtime.Clock.UnscaledDeltaTime, input.MouseDelta != Vector2.Zero ? Hovered : null);
    }

    /// <summary>Applies grid layouts and safe areas; runs before events, before finding objects on screen and again before drawing.</summary>
    public void UpdateLayout()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsRoot)
            {
                Layout(_canvases[i].SceneObject);
            }
        }
    }

    /// <summary>The top-most active pointer target under a screen point, or null.</summary>
    public SceneObject? HitTest(Vector2 screenPoint) => UiHitTester.HitTest(_canvases, screenPoint);

    /// <summary>
    /// The screen rectangle (pixels, origin lower-left) of the first active UI object with this name that is
    /// on screen; false when there is none. Automation presses its centre.
    /// </summary>
    public bool TryFindOnScreen(string name, out Rect screenRect)
    {
        UpdateLayout();
        var screen = new Rect(0f, 0f, _runtime.Screen.Width, _runtime.Screen.Height);
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsRoot && FindOnScreen(_canvases[i].SceneObject, name, screen, out screenRect))
            {
                return true;
            }
        }

        screenRect = default;
        return false;
    }

    /// <summary>
    /// The text shown by the first active object with this name that carries a text widget (or, failing
    /// that, whose first active descendant does), or null; for a text field, its whole text.
    /// </summary>
    public string? GetText(string objectName)
    {
        string? fromChild = null;
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsRoot && FindText(_canvases[i].SceneObject, objectName, ref fromChild) is { } own)
            {
                return own;
            }
        }

        return fromChild;
    }

    /// <summary>Every active UI object on screen, in drawing order.</summary>
    public void ListActiveElements(List<UiElementInfo> into)
    {
        UpdateLayout();
        var screen = new Rect(0f, 0f, _runtime.Screen.Width, _runtime.Screen.Height);
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsRoot)
            {
                List(_canvases[i].SceneObject, screen, into);
            }
        }
    }

    internal void StartTextEditing(TextField field)
    {
        if (EditingField is { } other && other != field)
        {
            other.EndEditing();
        }

        _editingField = field;
        _runtime.Input.BackHeldByTextField = true;
    }

    internal void EndTextEditing(TextField field)
    {
        if (_editingField == field)
        {
            _editingField = null;
            _editingEndedFrame = _runtime.Clock.FrameCount;
            _runtime.Input.BackHeldByTextField = false;
        }
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
        {
            return;
        }

        var at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder)
        {
            at--;
        }

        _canvases.Insert(at, canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private static void Layout(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        o.GetComponent<SafeAreaPanel>()?.Apply();
        if (o.GetComponent<GridLayout>() is { IsActiveAndEnabled: true } grid)
        {
            grid.Arrange();
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            Layout(o.Transform.GetChild(i).SceneObject);
        }
    }

    /// <summary>The enabled control a hit on this object acts on: its own, or its nearest ancestor's.</summary>
    internal static Selectable? FindSelectable(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s)
            {
                return s;
            }
        }

        return null;
    }

    private static bool FindOnScreen(SceneObject o, string name, Rect screen, out Rect found)
    {
        found = default;
        if (!o.ActiveInHierarchy)
        {
            return false;
        }

        if (o.Name == name && o.GetComponent<RectTransform>() is { } rect)
        {
            var bounds = rect.ScreenBounds;
            if (Overlaps(bounds, screen))
            {
                found = bounds;
                return true;
            }
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            if (FindOnScreen(o.Transform.GetChild(i).SceneObject, name, screen, out found))
            {
                return true;
            }
        }

        return false;
    }

    private static string? FindText(SceneObject o, string name, ref string? fromChild)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (o.Name == name)
        {
            // A text field answers with its whole text, not the part of it in sight.
            if (o.GetComponent<TextField>() is { IsActiveAndEnabled: true } field)
            {
                return field.Value;
            }

            if (o.GetComponent<Text>() is { IsActiveAndEnabled: true } own)
            {
                return own.Content;
            }

            fromChild ??= o.GetComponentInChildren<Text>()?.Content;
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            if (FindText(o.Transform.GetChild(i).SceneObject, name, ref fromChild) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void List(SceneObject o, Rect screen, List<UiElementInfo> into)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (o.GetComponent<RectTransform>() is { } rect && rect.ScreenBounds is var bounds && Overlaps(bounds, screen))
        {
            into.Add(new UiElementInfo(o.Name, o.Path, bounds));
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            List(o.Transform.GetChild(i).SceneObject, screen, into);
        }
    }

    private static bool Overlaps(Rect a, Rect b) =>
        a.Width > 0f && a.Height > 0f && a.XMin < b.XMax && a.XMax > b.XMin && a.YMin < b.YMax && a.YMax > b.YMin;
}
