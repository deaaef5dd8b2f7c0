using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A viewport (this object's rectangle) over a larger <see cref="Content"/> rectangle, a direct child.
/// Dragging or turning the wheel moves the content's anchored position, which code may also read and
/// set; the content is kept covering the viewport, and what lies outside the viewport is neither
/// drawn nor hit.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool _dragging;
    private Vector2 _velocity;

    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 90f;

    /// <summary>Keep gliding after a drag is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool ClipsContent { get; set; } = true;

    public Vector2 Velocity => _velocity;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var move = ToViewportUnits(eventData.Position) - ToViewportUnits(eventData.Position - eventData.Delta);
        Move(move);
        var dt = Clock.UnscaledDeltaTime;
        if (dt > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, Mask(move) / dt, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        _velocity = Vector2.Zero;
        var notches = eventData.ScrollDelta;
        Move(Vertical ? new Vector2(0f, -notches.Y * ScrollSensitivity) : new Vector2(notches.Y * ScrollSensitivity, 0f));
    }

    /// <summary>Scrolls the least distance that brings a screen rectangle of the content fully into the viewport.</summary>
    public void ScrollIntoView(Rect screenBounds)
    {
        var viewport = GetComponent<RectTransform>();
        if (Content is not { IsAlive: true } content || viewport is null)
        {
            return;
        }

        var min = ToViewportUnits(new Vector2(screenBounds.XMin, screenBounds.YMin));
        var max = ToViewportUnits(new Vector2(screenBounds.XMax, screenBounds.YMax));
        var view = viewport.Rect;
        var offset = new Vector2(Overhang(MathF.Min(min.X, max.X), MathF.Max(min.X, max.X), view.XMin, view.XMax),
            Overhang(MathF.Min(min.Y, max.Y), MathF.Max(min.Y, max.Y), view.YMin, view.YMax));
        _velocity = Vector2.Zero;
        Move(offset);
    }

    /// <summary>Moves the content back so that it covers the viewport along the scrolling axes.</summary>
    public void ClampContent()
    {
        var content = Content;
        var viewport = GetComponent<RectTransform>();
        if (content is not { IsAlive: true } || viewport is null)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetScreenCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var local = ToViewportUnits(c);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        var view = viewport.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Narrower content stays at the left edge.
            offset.X = max.X - min.X <= view.Width || min.X > view.XMin ? view.XMin - min.X
                : max.X < view.XMax ? view.XMax - max.X : 0f;
        }

        if (Vertical)
        {
            // Shorter content stays at the top edge.
            offset.Y = max.Y - min.Y <= view.Height || max.Y < view.YMax ? view.YMax - max.Y
                : min.Y > view.YMin ? view.YMin - min.Y : 0f;
        }

        if (offset != Vector2.Zero)
        {
            content.AnchoredPosition += offset;
            if (offset.X != 0f)
            {
                _velocity.X = 0f;
            }

            if (offset.Y != 0f)
            {
                _velocity.Y = 0f;
            }
        }
    }

    protected internal override void OnAfterFrame()
    {
        if (!_dragging && Inertia && _velocity.LengthSquared() > 1f && Content is { IsAlive: true } content)
        {
            var dt = Clock.UnscaledDeltaTime;
            content.AnchoredPosition += _velocity * dt;
            _velocity *= MathF.Pow(DecelerationRate, dt);
        }
        else if (!_dragging)
        {
            _velocity = Vector2.Zero;
        }

        ClampContent();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private void Move(Vector2 delta)
    {
        if (Content is not { IsAlive: true } content)
        {
            return;
        }

        content.AnchoredPosition += Mask(delta);
        ClampContent();
    }

    // How far to move something spanning low..high so it lies within viewLow..viewHigh; its low edge wins when it is bigger.
    private static float Overhang(float low, float high, float viewLow, float viewHigh) =>
        low < viewLow ? viewLow - low : high > viewHigh ? MathF.Max(viewHigh - high, viewLow - low) : 0f;

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private Vector2 ToViewportUnits(Vector2 screen) =>
        GetComponent<RectTransform>() is { } rect && rect.TryScreenToLocal(screen, out var local) ? local : screen;
}
