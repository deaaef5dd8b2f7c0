using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A UI layer drawn over the 3D picture in screen coordinates. Its layout is authored for
/// <see cref="ReferenceResolution"/> and scaled to the window, blending between fitting the width and
/// fitting the height, so one layout works at any size and aspect. Children draw in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 scales with the window's width, 1 with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw later, on top, and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, times the player's UI size (<see cref="UiSystem.Scale"/>).</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            var w = MathF.Log2(screen.Width / MathF.Max(1f, ReferenceResolution.X));
            var h = MathF.Log2(screen.Height / MathF.Max(1f, ReferenceResolution.Y));
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, w + (h - w) * match) * Runtime.Ui.Scale;
        }
    }

    /// <summary>A canvas not nested in another one: it covers the whole screen.</summary>
    public bool IsRoot => SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The screen's safe area in this canvas's units.</summary>
    public Rect SafeArea
    {
        get
        {
            var s = ScaleFactor;
            var a = Runtime.Screen.SafeArea;
            return new Rect(a.X / s, a.Y / s, a.Width / s, a.Height / s);
        }
    }

    protected internal override void OnCreate() => _ = RectTransform;

    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);
}
