using System.Numerics;
using Engine.UI.Events;
using Engine.UI.Focus;

namespace Engine.UI;

/// <summary>
/// A horizontal value control: pressing or dragging sets the value from the pointer's position along
/// the rectangle. The fill and handle rectangles, when set, follow the value.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    /// <summary>Parts of the range one press of left or right moves a focused slider.</summary>
    public const int KeySteps = 20;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) => eventData.Use();

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    /// <summary>Left and right move the value by a step (one, for whole numbers); up and down leave the slider.</summary>
    public override bool OnNavigate(NavigationDirection direction)
    {
        if (direction is not (NavigationDirection.Left or NavigationDirection.Right))
        {
            return false;
        }

        var step = WholeNumbers ? 1f : (MaxValue - MinValue) / KeySteps;
        Value += direction == NavigationDirection.Right ? step : -step;
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screen)
    {
        var rect = GetComponent<RectTransform>();
        if (!IsInteractable || rect is null || !rect.TryScreenToLocal(screen, out var local))
        {
            return;
        }

        var r = rect.Rect;
        var t = r.Width > 0f ? Math.Clamp((local.X - r.X) / r.Width, 0f, 1f) : 0f;
        Value = MinValue + (MaxValue - MinValue) * t;
    }

    private void Set(float value, bool notify)
    {
        var v = Math.Clamp(float.IsFinite(value) ? value : MinValue, MinValue, MathF.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = v;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged?.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is { IsAlive: true } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1f);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }

        if (HandleRect is { IsAlive: true } handle)
        {
            handle.AnchorMin = new Vector2(t, 0.5f);
            handle.AnchorMax = new Vector2(t, 0.5f);
            handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
