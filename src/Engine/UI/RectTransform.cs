using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of its own size), the pivot's offset from the anchors, the size beyond the
/// anchors' span, and a rotation about the pivot. Sizes and offsets are in canvas units; the world
/// position and corners are in screen pixels (origin lower-left, y up), so they compare directly
/// with pointer positions.
/// </summary>
public sealed class RectTransform : Component
{
    private float _angle;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point the anchors give it, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span: with equal anchors, the rectangle's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation about the pivot in degrees, counter-clockwise on screen.</summary>
    public float LocalAngle
    {
        get => _angle;
        set => _angle = float.IsFinite(value) ? value : 0f;
    }

    public Quaternion LocalRotation
    {
        get => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * GameMath.Deg2Rad);
        set => LocalAngle = AngleOf(value);
    }

    /// <summary>The rotation on screen, the parents' included; only the turn about z counts.</summary>
    public Quaternion Rotation
    {
        get => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WorldAngle * GameMath.Deg2Rad);
        set => LocalAngle = AngleOf(value) - (ParentRect?.WorldAngle ?? 0f);
    }

    public Vector3 EulerAngles
    {
        get => new(0f, 0f, WorldAngle);
        set => Rotation = GameMath.Euler(value);
    }

    public float WorldAngle => _angle + (ParentRect?.WorldAngle ?? 0f);

    /// <summary>The pivot on screen in pixels (z is 0).</summary>
    public Vector3 Position
    {
        get
        {
            Resolve(out _, out var toScreen);
            return new Vector3(toScreen.M31, toScreen.M32, 0f);
        }
        set
        {
            ResolveParent(out var parentRect, out var parentToScreen);
            if (!Matrix3x2.Invert(parentToScreen, out var toParent))
            {
                return;
            }

            var local = Vector2.Transform(new Vector2(value.X, value.Y), toParent);
            AnchoredPosition = local - AnchorPoint(parentRect);
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Resolve(out var rect, out _);
            return rect;
        }
    }

    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    /// <summary>The canvas this rectangle is drawn on: the nearest one up the hierarchy.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Makes the rectangle fill its parent, inset by the given margins (canvas units).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Anchors and pivots the rectangle at one point of its parent, with a size and an offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>The four corners on screen: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Resolve(out var r, out var m);
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The axis-aligned screen rectangle around the four corners.</summary>
    public Rect ScreenBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>A screen point in this rectangle's own units (pivot at the origin); false when the rectangle is degenerate.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        Resolve(out _, out var m);
        if (!Matrix3x2.Invert(m, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => TryScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>This rectangle in its own units and the matrix from those units to screen pixels (row vectors).</summary>
    public void Resolve(out Rect rect, out Matrix3x2 toScreen)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRoot)
        {
            var scale = canvas.ScaleFactor;
            var screen = Runtime.Screen;
            rect = new Rect(0f, 0f, screen.Width / scale, screen.Height / scale);
            toScreen = Matrix3x2.CreateScale(scale);
            return;
        }

        ResolveParent(out var parentRect, out var parentToScreen);
        var span = parentRect.Size * (AnchorMax - AnchorMin);
        var size = span + SizeDelta;
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var pivotAt = AnchorPoint(parentRect) + AnchoredPosition;
        var local = Matrix3x2.CreateScale(LocalScale);
        if (_angle != 0f)
        {
            local *= Matrix3x2.CreateRotation(_angle * GameMath.Deg2Rad);
        }

        local *= Matrix3x2.CreateTranslation(pivotAt);
        toScreen = local * parentToScreen;
    }

    private void ResolveParent(out Rect parentRect, out Matrix3x2 parentToScreen)
    {
        var parent = ParentRect;
        if (parent is null)
        {
            // Outside any canvas the parent is the screen itself, in pixels.
            parentRect = new Rect(0f, 0f, Runtime.Screen.Width, Runtime.Screen.Height);
            parentToScreen = Matrix3x2.Identity;
            return;
        }

        parent.Resolve(out parentRect, out parentToScreen);
    }

    private Vector2 AnchorPoint(Rect parentRect)
    {
        var min = parentRect.Min + parentRect.Size * AnchorMin;
        var max = parentRect.Min + parentRect.Size * AnchorMax;
        return min + (max - min) * Pivot;
    }

    private static float AngleOf(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        return 2f * MathF.Atan2(q.Z, q.W) * GameMath.Rad2Deg;
    }
}
