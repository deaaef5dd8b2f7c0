/*
 * Paints the UI in 2D over the finished 3D picture. The first Draw loads the fonts and gives them
 * to the UI; each Draw then updates the layout, walks every active root canvas depth first through
 * DrawObject, and ends with the toast. Parents paint before their children and pass down a tint
 * that gathers group alpha and control colours. The UI's y axis points up and raylib's down, so
 * positions are flipped with _screenHeight, which Draw refreshes before anything paints. _clip and
 * _clipping hold the current scissor, and DrawObject restores them on its way out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Focus;
using Raylib_cs;
using Image = Engine.UI.Image;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws the runtime's canvases and the toast over the 3D picture. The window host calls
/// <see cref="Draw"/> inside BeginDrawing, after the cameras, in 2D drawing state.
/// </summary>
public sealed class UiPainter : IDisposable
{
    private const float ToastFade = 0.25f;
    private const float PressedScale = 0.95f;

    private readonly UiTextureCache _textures = new();
    private readonly RaylibIconCanvas _icons = new();
    /// <summary>
    /// Null when no glyphs are being prepared elsewhere; LoadFonts then rasterises them itself.
    /// </summary>
    private readonly Task<FontAtlases>? _rasterising;
    /// <summary>
    /// Null before the first draw and again after Dispose.
    /// </summary>
    private UiFonts? _fonts;
    private int _screenHeight;
    /// <summary>
    /// In UI coordinates with y up, and meaningful only while _clipping is true; ApplyClip does the
    /// flip.
    /// </summary>
    private Rect _clip;
    private bool _clipping;

    /// <summary>A painter that loads its fonts at its first draw.</summary>
    public UiPainter()
    {
    }

    /// <summary>A painter whose fonts' glyphs are being rasterised by <paramref name="rasterising"/>; its first draw uploads them.</summary>
    internal UiPainter(Task<FontAtlases>? rasterising) => _rasterising = rasterising;

    /// <summary>How long the first draw waits for glyphs rasterised elsewhere before it makes them itself.</summary>
    internal static readonly TimeSpan RasterisingPatience = TimeSpan.FromSeconds(20);

    /// <summary>The fonts, loaded at the first draw (they need a window).</summary>
    public UiFonts Fonts => _fonts ?? throw new InvalidOperationException("The UI fonts load at the first draw.");

    public void Draw(Runtime runtime)
    {
        if (_fonts is null)
        {
            LoadFonts(runtime);
        }

        _screenHeight = runtime.Screen.Height;
        // The walk starts unclipped, whatever the previous frame left behind.
        _clipping = false;
        Rlgl.SetCullFace(1);
        runtime.Ui.UpdateLayout();
        var canvases = runtime.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            // Only roots start a walk; a nested canvas is reached through its parent's children
            // and would otherwise be painted twice.
            if (canvases[i].IsActiveAndEnabled && canvases[i].IsRoot)
            {
                DrawObject(canvases[i].SceneObject, Vector4.One);
            }
        }

        DrawToast(runtime);
    }

    // Kept apart from Draw: a lambda capturing Draw's parameter would allocate its closure on every call.
    private void LoadFonts(Runtime runtime)
    {
        Action<string> warn = message => runtime.Log.Warning(message);
        // Wait throws if the rasterising task failed, so only a task that is merely late reaches
        // the last branch.
        if (_rasterising is null)
        {
            _fonts = UiFonts.Load(warn);
        }
        else if (_rasterising.Wait(RasterisingPatience))
        {
            _fonts = UiFonts.Load(_rasterising.Result, warn);
        }
        else
        {
            // A stalled worker: make them here, and free the late ones whenever they come.
            _rasterising.ContinueWith(t => t.Result.Dispose(), TaskScheduler.Default);
            _fonts = UiFonts.Load(warn);
        }

        // Must happen before Draw calls UpdateLayout, so that the first layout already has metrics
        // to measure with.
        runtime.Ui.FontMetrics = _fonts;
    }

    /// <summary>
    /// Releases GPU textures, so the window must still be open. The fonts may be null if nothing
    /// was ever drawn.
    /// </summary>
    public void Dispose()
    {
        _textures.Dispose();
        _fonts?.Dispose();
        _fonts = null;
    }

    /// <summary>
    /// Paints one object and then its subtree. The tint is passed by value, so changes reach this
    /// object and its descendants but not its siblings: a group at alpha 0.5 inside another at 0.5
    /// paints at 0.25.
    /// </summary>
    private void DrawObject(SceneObject o, Vector4 tint)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            tint.W *= group.Alpha;
        }

        // Skips the whole subtree, and returns before any matrix or clip is pushed, so there is
        // nothing to undo.
        if (tint.W <= 0.004f)
        {
            return;
        }

        var rect = o.GetComponent<RectTransform>();
        var pushed = false;
        var focused = false;
        if (o.GetComponent<Selectable>() is { IsActiveAndEnabled: true } selectable)
        {
            focused = selectable.IsFocused;
            tint *= selectable.CurrentTint;
            if (selectable.IsPressed && rect is not null)
            {
                // A pressed control sinks a little, with everything on it.
                var centre = rect.ScreenBounds.Center;
                // Scales about the control's centre. The last transform applies first: move the
                // centre to the origin, shrink, move back. With the centre at x 200, a point at
                // 100 goes to -100, then -95, then 105.
                Rlgl.PushMatrix();
                Rlgl.Translatef(centre.X, _screenHeight - centre.Y, 0f);
                Rlgl.Scalef(PressedScale, PressedScale, 1f);
                Rlgl.Translatef(-centre.X, centre.Y - _screenHeight, 0f);
                pushed = true;
            }
        }

        if (rect is not null)
        {
            // Components paint in their order on the object, so a Text listed after an Image lies
            // on top of it.
            for (var i = 0; i < o.ComponentCount; i++)
            {
                switch (o.GetComponentAt(i))
                {
                    case Image { IsActiveAndEnabled: true } image:
                        DrawImage(image, rect, tint);
                        break;
                    case Text { IsActiveAndEnabled: true } text:
                        DrawText(text, rect, tint);
                        break;
                }
            }
        }

        // Worked out after the object's own image and text are painted, so only the children are
        // clipped.
        var clips = rect is not null && o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, ClipsContent: true };
        var savedClip = _clip;
        var savedClipping = _clipping;
        if (clips)
        {
            var bounds = rect!.ScreenBounds;
            // raylib holds a single scissor rectangle, so a nested scroll view has to combine its
            // bounds with the outer clip itself.
            _clip = _clipping ? Intersect(_clip, bounds) : bounds;
            _clipping = true;
            ApplyClip();
        }

        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            DrawObject(o.Transform.GetChild(i).SceneObject, tint);
        }

        if (clips)
        {
            _clip = savedClip;
            _clipping = savedClipping;
            ApplyClip();
        }

        // Painted after the children and after this object's own clip is lifted, so neither covers
        // the ring, though an outer clip still applies. It comes before PopMatrix so that the ring
        // sinks with a pressed control.
        if (focused && rect is not null)
        {
            DrawFocusRing(o, rect, tint.W);
        }

        if (pushed)
        {
            Rlgl.PopMatrix();
        }
    }

    /// <summary>
    /// The focused control's ring: a light band with a dark edge either side, just outside its face and in its
    /// shape, so it shows on light and dark buttons alike; it breathes a little so the eye finds it.
    /// </summary>
    private void DrawFocusRing(SceneObject o, RectTransform rect, float alpha)
    {
        var focus = o.Runtime.Ui.Focus;
        var unit = UiFocus.RingScale(_screenHeight);
        var b = rect.ScreenBounds;
        var image = o.GetComponent<Image>();
        var circle = image is { Shape: ImageShape.Circle };
        // The corner radius is in canvas units and needs the canvas scale to match screen pixels;
        // the bounds already do.
        var radius = image is { Shape: ImageShape.RoundedRectangle } ? image.CornerRadius * (rect.Canvas?.ScaleFactor ?? 1f) : 0f;
        // Swings between 0.8 and 1, one full breath for each 2π / 6, about 1.05, of UnscaledTime.
        var breathe = 0.9f + 0.1f * MathF.Sin(o.Runtime.Clock.UnscaledTime * 6f);
        // raylib wants the top edge, which is YMax in the UI: on a 1080 high screen, a YMax of 300
        // becomes y 780.
        var ring = new Rectangle(b.X, _screenHeight - b.YMax, b.Width, b.Height);
        if (circle)
        {
            // The same centred square that DrawShape uses, so the ring follows the circle as
            // painted.
            var d = MathF.Min(ring.Width, ring.Height);
            ring = new Rectangle(ring.X + (ring.Width - d) * 0.5f, ring.Y + (ring.Height - d) * 0.5f, d, d);
        }

        var reach = UiFocus.RingReach * unit;
        // The dark band goes first and the narrower light one over its middle, leaving a dark edge
        // on both sides. Around a circle the dark band starts 1 unit outside the face and ends at
        // RingReach, while the light one covers 3.5 to 11.5 units. Each radius grows with its
        // rectangle to keep the corners concentric.
        Ring(Grow(ring, reach), circle, radius + reach, reach - unit, focus.RingEdgeColor * new Vector4(1f, 1f, 1f, alpha));
        Ring(Grow(ring, 11.5f * unit), circle, radius + 11.5f * unit, 8f * unit, focus.RingColor * new Vector4(1f, 1f, 1f, alpha * breathe));
    }

    private static void Ring(Rectangle r, bool circle, float radius, float width, Vector4 colour)
    {
        if (circle)
        {
            ShapePainter.EllipseOutline(r, width, colour);
        }
        else
        {
            ShapePainter.RoundedOutline(r, radius, width, colour);
        }
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2f, r.Height + by * 2f);

    /// <summary>
    /// Brings raylib's scissor in line with _clip and _clipping, so it must be called after every
    /// change to them. Ending the old mode first flushes the shapes already queued, which keeps
    /// them under the clip they were drawn with.
    /// </summary>
    private void ApplyClip()
    {
        RaylibApi.EndScissorMode();
        if (_clipping)
        {
            RaylibApi.BeginScissorMode((int)_clip.X, (int)(_screenHeight - _clip.YMax), (int)MathF.Ceiling(_clip.Width), (int)MathF.Ceiling(_clip.Height));
        }
    }

    /// <summary>Moves raylib's drawing origin to the rectangle's pivot, turned with it; returns the rectangle there (y down) and its scale.</summary>
    private Rectangle BeginLocal(RectTransform rect, out float scale)
    {
        // The matrix rows hold the rectangle's x axis, y axis and position, so the row lengths are
        // the scales and the first row gives the angle.
        rect.Resolve(out var r, out var m);
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        var angle = MathF.Atan2(m.M12, m.M11) * GameMath.Rad2Deg;
        Rlgl.PushMatrix();
        // Only position and rotation go to raylib. Scale is put into the returned rectangle
        // instead, so that fonts and corners are sized in real pixels. The caller must call
        // PopMatrix when done.
        Rlgl.Translatef(m.M31, _screenHeight - m.M32, 0f);
        if (angle != 0f)
        {
            // Negated because flipping the y axis reverses the direction of rotation.
            Rlgl.Rotatef(-angle, 0f, 0f, 1f);
        }

        scale = sy;
        // The top edge is -YMax: with scale 2, x from -50 to 50 and YMax 20 give X -100, Y -40 and
        // width 200.
        return new Rectangle(r.X * sx, -r.YMax * sy, r.Width * sx, r.Height * sy);
    }

    private void DrawImage(Image image, RectTransform rect, Vector4 tint)
    {
        var colour = image.Color * tint;
        var outline = image.OutlineColor * tint;
        // An image with a transparent fill still paints if it has a visible outline.
        if (colour.W <= 0.004f && (outline.W <= 0.004f || image.OutlineWidth <= 0f))
        {
            return;
        }

        var r = BeginLocal(rect, out var s);
        // An icon wins over a texture, and a texture over a plain shape. Shadow, bevel, gloss and
        // outline belong to plain shapes only.
        if (image.Icon is { } icon)
        {
            icon.Draw(_icons, new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f), MathF.Min(r.Width, r.Height), colour);
        }
        else if (image.Texture is { } texture)
        {
            var gpu = _textures.Get(texture);
            RaylibApi.DrawTexturePro(gpu, new Rectangle(0, 0, texture.Width, texture.Height), r, Vector2.Zero, 0f, ShapePainter.ToColor(colour));
        }
        else
        {
            DrawShape(image, r, s, colour, outline);
        }

        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Builds the shape from back to front: shadow, dark lip, face, gloss, outline. Sizes set on
    /// the image are multiplied by s to become pixels.
    /// </summary>
    private static void DrawShape(Image image, Rectangle r, float s, Vector4 colour, Vector4 outline)
    {
        var circle = image.Shape == ImageShape.Circle;
        var radius = image.Shape switch
        {
            ImageShape.RoundedRectangle => image.CornerRadius * s,
            ImageShape.Circle => MathF.Min(r.Width, r.Height),
            _ => 0f,
        };
        if (circle)
        {
            var d = MathF.Min(r.Width, r.Height);
            r = new Rectangle(r.X + (r.Width - d) * 0.5f, r.Y + (r.Height - d) * 0.5f, d, d);
        }

        if (image.Shadow)
        {
            var shadow = new Vector4(0f, 0f, 0.02f, 0.3f * colour.W);
            Fill(circle, Offset(r, 0f, 7f * s, 2f * s), radius, shadow);
        }

        var face = r;
        if (image.Bevel > 0f)
        {
            // The lip takes at most a quarter of the height: a bevel of 12 on a 40 pixel shape
            // becomes 10. The dark copy fills the full shape and the shorter face covers all but
            // its bottom edge.
            var lip = MathF.Min(image.Bevel * s, r.Height * 0.25f);
            Fill(circle, r, radius, ShapePainter.Darker(colour, 0.68f));
            face = circle ? new Rectangle(r.X, r.Y, r.Width, r.Height - lip) : new Rectangle(r.X, r.Y, r.Width, r.Height - lip);
        }

        Fill(circle, face, radius, colour);
        if (image.Gloss)
        {
            // A faint white band near the top: on a 100 by 40 face the inset is 2.8, so the band
            // is 94.4 wide and 15.2 high.
            var inset = MathF.Min(face.Width, face.Height) * 0.07f;
            var band = new Rectangle(face.X + inset, face.Y + inset * 0.7f, face.Width - inset * 2f, face.Height * 0.38f);
            Fill(circle, band, MathF.Max(0f, radius - inset), new Vector4(1f, 1f, 1f, 0.13f * colour.W));
        }

        if (image.OutlineWidth > 0f)
        {
            // Traced around the full shape rather than the face, so the outline takes in the lip
            // too.
            if (circle)
            {
                ShapePainter.EllipseOutline(r, image.OutlineWidth * s, outline);
            }
            else
            {
                ShapePainter.RoundedOutline(r, radius, image.OutlineWidth * s, outline);
            }
        }
    }

    private static void Fill(bool circle, Rectangle r, float radius, Vector4 colour)
    {
        if (circle)
        {
            ShapePainter.Ellipse(r, colour);
        }
        else
        {
            ShapePainter.Rounded(r, radius, colour);
        }
    }

    /// <summary>
    /// Moves the rectangle and widens it by grow on the left and right, but only by half of that at
    /// the top and bottom.
    /// </summary>
    private static Rectangle Offset(Rectangle r, float dx, float dy, float grow) =>
        new(r.X + dx - grow, r.Y + dy - grow * 0.5f, r.Width + grow * 2f, r.Height + grow);

    private void DrawText(Text text, RectTransform rect, Vector4 tint)
    {
        var colour = text.Color * tint;
        if (colour.W <= 0.004f || text.Content.Length == 0)
        {
            return;
        }

        var fonts = _fonts!;
        // Lines are laid out in unscaled units, so every width and height from here on is
        // multiplied by s.
        var lines = text.GetLines(fonts, out var fontSize);
        var r = BeginLocal(rect, out var s);
        var pixelSize = fontSize * s;
        var lineHeight = fonts.LineHeight(fontSize) * s;
        var block = lineHeight * lines.Count;
        // Alignment counts through a 3 by 3 grid row by row: 5 gives column 2 and row 1, so right
        // and middle.
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var y = row switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - block) * 0.5f,
            _ => r.Y + r.Height - block,
        };
        // The shadow fades with the inherited alpha but does not take on the tint's colour.
        var shadow = text.ShadowColor * new Vector4(1f, 1f, 1f, tint.W);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = line.Width * s;
            var x = column switch
            {
                0 => r.X,
                1 => r.X + (r.Width - width) * 0.5f,
                _ => r.X + r.Width - width,
            };
            var span = text.Content.AsSpan(line.Start, line.Length);
            if (shadow.W > 0.004f)
            {
                // Drops the shadow by 6% of the text size and at least one pixel: 2.4 at size 40,
                // 1 at size 10. It is painted first so the text covers it.
                fonts.DrawLine(span, new Vector2(x, y + MathF.Max(1f, pixelSize * 0.06f)), pixelSize, text.Bold, ShapePainter.ToColor(shadow));
            }

            fonts.DrawLine(span, new Vector2(x, y), pixelSize, text.Bold, ShapePainter.ToColor(colour));
            y += lineHeight;
        }

        Rlgl.PopMatrix();
    }

    private void DrawToast(Runtime runtime)
    {
        var toasts = runtime.Toasts;
        if (toasts.Current is not { } message || _fonts is null)
        {
            return;
        }

        var age = toasts.CurrentAge;
        // Fades in and out by the nearer end of the toast's life: with a Duration of 3, ages 0.1
        // and 2.9 both give 0.1 / 0.25 = 0.4.
        var alpha = Math.Clamp(MathF.Min(age, toasts.Duration - age) / ToastFade, 0f, 1f);
        var screen = runtime.Screen;
        // Sizes are set for a 1080 high screen and scale with the height: at 720 the 34 unit text
        // is about 22.7 pixels.
        var unit = screen.Height / 1080f;
        var size = 34f * unit;
        var width = MathF.Min(_fonts.MeasureWidth(message, size, false) + 80f * unit, screen.Width * 0.9f);
        var height = size * 2.1f;
        var box = new Rectangle((screen.Width - width) * 0.5f, screen.Height - 56f * unit - height, width, height);
        ShapePainter.Rounded(Offset(box, 0f, 5f * unit, 0f), height * 0.5f, new Vector4(0f, 0f, 0f, 0.3f * alpha));
        ShapePainter.Rounded(box, height * 0.5f, new Vector4(0.13f, 0.13f, 0.16f, 0.92f * alpha));
        // Measured again without the padding and cap that went into width, to centre the text
        // itself.
        var textWidth = _fonts.MeasureWidth(message, size, false);
        _fonts.DrawLine(message, new Vector2(box.X + (box.Width - textWidth) * 0.5f, box.Y + (box.Height - size * 1.2f) * 0.5f), size, false,
            ShapePainter.ToColor(new Vector4(1f, 1f, 1f, alpha)));
    }

    /// <summary>
    /// Rectangles that do not meet give an empty result, never a negative size: 0 to 10 against 20
    /// to 30 becomes 20 to 20, which hides all the content.
    /// </summary>
    private static Rect Intersect(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Max(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max)));
}
