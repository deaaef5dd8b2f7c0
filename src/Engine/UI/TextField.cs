using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A one-line text the player edits. A click on it, or Enter (the gamepad's South) while it has the focus,
/// starts editing: a blinking caret shows where typed characters go; Backspace, Delete, Left, Right, Home
/// and End edit and move it (held, they repeat). Enter (South) ends editing and raises
/// <see cref="Submitted"/>; so does a press anywhere else. Escape (or the back key) ends it and puts back
/// the text it had when editing began.
/// </summary>
/// <remarks>
/// While a field edits, <see cref="UiSystem.IsEditingText"/> is true, also for the rest of the frame in
/// which editing ended, so a game's own key shortcuts can stay quiet on the keys that were typing; the back
/// key's press is used up and the focus's arrow keys and Enter rest. The keys are read in the UI's step of
/// the frame, before any <c>OnFrame</c>, and <see cref="Submitted"/> from a press elsewhere comes before
/// that press's own click. A field switched off or hidden while editing stops editing and keeps its text,
/// without raising <see cref="Submitted"/>.
/// A text longer than the field shows the part around the caret. Lengths count UTF-16 characters.
/// </remarks>
public sealed class TextField : Selectable, IPointerClickHandler
{
    /// <summary>How long the caret stays on, then off.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    /// <summary>A held editing key acts once, then again after this, then every <see cref="RepeatInterval"/>.</summary>
    public const float RepeatDelay = 0.45f;

    public const float RepeatInterval = 1f / 30f;

    private static readonly Key[] EditingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    private string _value = "";
    private string _valueWhenBegun = "";
    private int _maxLength = 64;
    private int _caret;
    private int _firstShown;
    private bool _editing;
    private float _blinkFrom;
    private Key _repeatKey;
    private float _repeatWait;
    private Vector4 _outlineWhenIdle;

    // What the shown slice was laid out for; any change lays it out again.
    private bool _stale = true;
    private float _laidOutWidth = float.NaN;
    private float _laidOutFontSize = float.NaN;
    private Backend.IFontMetrics? _laidOutMetrics;

    /// <summary>
    /// The text. Setting it (from code) raises nothing; control characters are left out and it is cut to
    /// <see cref="MaxLength"/>. While editing, the caret stays where it was, or at the end if that is past it.
    /// </summary>
    public string Value
    {
        get => _value;
        set
        {
            var clean = Clean(value ?? "");
            if (clean == _value)
            {
                return;
            }

            _value = clean;
            _caret = _editing ? Math.Min(_caret, _value.Length) : _value.Length;
            Relayout();
        }
    }

    /// <summary>The most characters the field holds; typing past it does nothing.</summary>
    public int MaxLength
    {
        get => _maxLength;
        set
        {
            _maxLength = Math.Max(0, value);
            Value = _value;
        }
    }

    /// <summary>Which typed characters the field takes (digits only, say); null takes every printable one.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsEditing => _editing;

    /// <summary>Where typed text goes: the number of characters before the caret.</summary>
    public int CaretIndex => _caret;

    /// <summary>Raised with the text when editing ends by Enter or a press elsewhere.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Raised with the new text after every edit the player makes, and when Escape puts the old text back.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Shows the text: left-aligned, one line, not shrunk (the field scrolls it instead).</summary>
    public Text? Display { get; set; }

    /// <summary>The caret, a child of <see cref="Display"/>'s object anchored at its left middle; shown while editing.</summary>
    public Image? Caret { get; set; }

    /// <summary>The field's face, whose outline turns <see cref="EditingOutline"/> while editing.</summary>
    public Image? Face { get; set; }

    public Vector4 EditingOutline { get; set; } = new(0.30f, 0.56f, 0.95f, 1f);

    /// <summary>The text shown now: all of it, or the part around the caret when it is too long for the field.</summary>
    public string ShownText => Display?.Content ?? _value;

    /// <summary>Starts editing with the caret at the end, when the field is on and interactable; another field editing ends first.</summary>
    public void BeginEditing()
    {
        if (_editing || !IsActiveAndEnabled || !IsInteractable)
        {
            return;
        }

        Runtime.Ui.StartTextEditing(this);
        _editing = true;
        _valueWhenBegun = _value;
        _caret = _value.Length;
        _repeatKey = Key.None;
        RestartBlink();
        if (Face is { IsAlive: true } face)
        {
            _outlineWhenIdle = face.OutlineColor;
            face.OutlineColor = EditingOutline;
        }

        Runtime.Ui.Focus.Focus(this);
        Relayout();
    }

    /// <summary>Ends editing, keeping the text, and raises <see cref="Submitted"/>.</summary>
    public void EndEditing()
    {
        if (!_editing)
        {
            return;
        }

        StopEditing();
        Submitted?.Invoke(_value);
    }

    /// <summary>Ends editing and puts back the text the field had when editing began.</summary>
    public void CancelEditing()
    {
        if (!_editing)
        {
            return;
        }

        StopEditing();
        if (_value != _valueWhenBegun)
        {
            _value = _valueWhenBegun;
            _caret = _value.Length;
            Relayout();
            Changed?.Invoke(_value);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        BeginEditing();
        if (_editing)
        {
            PlaceCaretAt(eventData.Position);
        }
    }

    /// <summary>Enter or the gamepad's South on the focused field starts editing.</summary>
    public override void OnSubmit() => BeginEditing();

    /// <summary>Run by the UI once a frame while this field edits, after the pointer events and before the focus.</summary>
    internal void ReadEditingInput(InputState input, float unscaledDelta)
    {
        if (!IsInteractable)
        {
            StopEditing();
            return;
        }

        // Escape must not also close the screen under the field, in this frame or the one editing ends in.
        var cancel = input.BackKeyDown || input.GetKeyDown(Key.Escape);
        input.UseBackPress();

        if (PressedElsewhere(input))
        {
            EndEditing();
            return;
        }

        if (cancel)
        {
            CancelEditing();
            return;
        }

        if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }

        if (input.GetKeyDown(Key.Enter) || input.GetButtonDown(GamepadButton.South))
        {
            EndEditing();
            return;
        }

        RepeatEditingKey(input, unscaledDelta);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Relayout();
    }

    protected internal override void OnAfterFrame()
    {
        var display = Display;
        if (display is null || !display.IsAlive)
        {
            return;
        }

        var metrics = Runtime.Ui.FontMetrics;
        var width = display.RectTransform?.Rect.Width ?? 0f;
        if (_stale || width != _laidOutWidth || display.FontSize != _laidOutFontSize || !ReferenceEquals(metrics, _laidOutMetrics))
        {
            Layout(display, metrics, width);
        }

        if (Caret is { IsAlive: true } caret)
        {
            var on = _editing && (Runtime.Clock.UnscaledTime - _blinkFrom) % (CaretBlinkSeconds * 2f) < CaretBlinkSeconds;
            var colour = caret.Color;
            caret.Color = colour with { W = on ? 1f : 0f };
        }
    }

    protected internal override void OnDisable()
    {
        StopEditing();
        base.OnDisable();
    }

    private void StopEditing()
    {
        if (!_editing)
        {
            return;
        }

        _editing = false;
        Runtime.Ui.EndTextEditing(this);
        if (Face is { IsAlive: true } face)
        {
            face.OutlineColor = _outlineWhenIdle;
        }

        if (Caret is { IsAlive: true } caret)
        {
            caret.Color = caret.Color with { W = 0f };
        }

        _firstShown = 0;
        Relayout();
    }

    private bool PressedElsewhere(InputState input)
    {
        for (var i = 0; i < input.PointerCount; i++)
        {
            var pointer = input.GetPointer(i);
            if (pointer.Phase == PointerPhase.Began && !IsUnder(Runtime.Ui.HitTest(pointer.Position), SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    private void Insert(ReadOnlySpan<char> typed)
    {
        Span<char> taken = stackalloc char[typed.Length];
        var count = 0;
        for (var i = 0; i < typed.Length; i++)
        {
            var pair = char.IsHighSurrogate(typed[i]) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            var length = pair ? 2 : 1;
            var fits = _value.Length + count + length <= _maxLength;
            if (fits && (Accepts is not { } accepts || (accepts(typed[i]) && (!pair || accepts(typed[i + 1])))))
            {
                typed.Slice(i, length).CopyTo(taken[count..]);
                count += length;
            }

            i += length - 1;
        }

        if (count == 0)
        {
            return;
        }

        _value = string.Concat(_value.AsSpan(0, _caret), taken[..count], _value.AsSpan(_caret));
        _caret += count;
        Edited();
    }

    private void RepeatEditingKey(InputState input, float unscaledDelta)
    {
        var key = Key.None;
        var pressedNow = false;
        foreach (var k in EditingKeys)
        {
            if (input.GetKeyDown(k))
            {
                key = k;
                pressedNow = true;
                break;
            }

            if (key == Key.None && input.GetKey(k))
            {
                key = k;
            }
        }

        if (key == Key.None)
        {
            _repeatKey = Key.None;
            return;
        }

        if (pressedNow || key != _repeatKey)
        {
            _repeatKey = key;
            _repeatWait = RepeatDelay;
            Act(key);
            return;
        }

        _repeatWait -= unscaledDelta;
        if (_repeatWait <= 0f)
        {
            // Once a frame at most, however long the frame was.
            _repeatWait = MathF.Max(_repeatWait + RepeatInterval, 0f);
            Act(key);
        }
    }

    private void Act(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                var from = Previous(_caret);
                _value = string.Concat(_value.AsSpan(0, from), _value.AsSpan(_caret));
                _caret = from;
                Edited();
                break;
            case Key.Delete when _caret < _value.Length:
                _value = string.Concat(_value.AsSpan(0, _caret), _value.AsSpan(Next(_caret)));
                Edited();
                break;
            case Key.Left:
                MoveCaret(Previous(_caret));
                break;
            case Key.Right:
                MoveCaret(Next(_caret));
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(_value.Length);
                break;
        }
    }

    private void MoveCaret(int to)
    {
        if (to == _caret)
        {
            return;
        }

        _caret = to;
        RestartBlink();
        Relayout();
    }

    private void Edited()
    {
        RestartBlink();
        Relayout();
        Changed?.Invoke(_value);
    }

    private void PlaceCaretAt(Vector2 screen)
    {
        var display = Display;
        if (display?.RectTransform is not { } rect || !rect.TryScreenToLocal(screen, out var local))
        {
            return;
        }

        // The boundary nearest the click among the shown characters.
        var x = local.X - rect.Rect.X;
        var metrics = Runtime.Ui.FontMetrics;
        var best = _firstShown;
        var bestDistance = MathF.Abs(x);
        for (var i = _firstShown; i < _value.Length;)
        {
            i = Next(i);
            var width = Measure(display, metrics, _firstShown, i);
            if (MathF.Abs(x - width) < bestDistance)
            {
                (best, bestDistance) = (i, MathF.Abs(x - width));
            }

            if (width >= x)
            {
                break;
            }
        }

        MoveCaret(best);
    }

    private void RestartBlink() => _blinkFrom = Runtime.Clock.UnscaledTime;

    private void Relayout()
    {
        _stale = true;
        if (Display is { IsAlive: true } display && IsAlive)
        {
            Layout(display, Runtime.Ui.FontMetrics, display.RectTransform?.Rect.Width ?? 0f);
        }
    }

    /// <summary>Picks the slice to show so the caret is in sight and the field is filled, and puts the caret after its characters.</summary>
    private void Layout(Text display, Backend.IFontMetrics metrics, float width)
    {
        _stale = false;
        _laidOutWidth = width;
        _laidOutFontSize = display.FontSize;
        _laidOutMetrics = metrics;

        // At rest the field shows the text's start; while editing, the part that holds the caret.
        var first = 0;
        if (_editing)
        {
            first = Math.Min(_firstShown, _caret);
            while (first < _caret && Measure(display, metrics, first, _caret) > width)
            {
                first = Next(first);
            }

            while (first > 0 && Measure(display, metrics, Previous(first), _value.Length) <= width)
            {
                first = Previous(first);
            }
        }

        var end = first;
        while (end < _value.Length && Measure(display, metrics, first, Next(end)) <= width)
        {
            end = Next(end);
        }

        // The caret's character is always shown, even in a field too narrow for one.
        if (_editing && end < _caret)
        {
            end = _caret;
        }

        _firstShown = first;
        var shown = first == 0 && end == _value.Length ? _value : _value.Substring(first, end - first);
        if (display.Content != shown)
        {
            display.Content = shown;
        }

        if (Caret?.RectTransform is { } caretRect)
        {
            caretRect.AnchoredPosition = new Vector2(Measure(display, metrics, first, Math.Max(first, _caret)), caretRect.AnchoredPosition.Y);
        }
    }

    private float Measure(Text display, Backend.IFontMetrics metrics, int from, int to) =>
        metrics.MeasureWidth(_value.AsSpan(from, to - from), display.FontSize, display.Bold);

    private int Previous(int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsSurrogatePair(_value[index - 2], _value[index - 1]) ? index - 2 : index - 1;

    private int Next(int index) =>
        index >= _value.Length ? _value.Length
        : index + 1 < _value.Length && char.IsSurrogatePair(_value[index], _value[index + 1]) ? index + 2 : index + 1;

    private string Clean(string text)
    {
        var length = 0;
        var needsCopy = false;
        foreach (var c in text)
        {
            if (char.IsControl(c))
            {
                needsCopy = true;
            }
            else
            {
                length++;
            }
        }

        if (needsCopy)
        {
            Span<char> kept = length <= 512 ? stackalloc char[length] : new char[length];
            var at = 0;
            foreach (var c in text)
            {
                if (!char.IsControl(c))
                {
                    kept[at++] = c;
                }
            }

            text = new string(kept);
        }

        if (text.Length <= _maxLength)
        {
            return text;
        }

        // Never cut a surrogate pair in two.
        var cut = _maxLength > 0 && char.IsHighSurrogate(text[_maxLength - 1]) ? _maxLength - 1 : _maxLength;
        return text[..cut];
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
