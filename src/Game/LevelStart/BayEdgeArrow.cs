using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay;
using static Engine.UI.IconShapes;

namespace Game.LevelStart;

/// <summary>
/// An arrow at the screen's edge pointing to the finish bay while the bay's centre is off screen, projected
/// with the chase camera each frame after it moved. It shows when <see cref="BayArrowSetting"/> says so
/// for the level, and it draws itself as an icon of its own turned the way it points.
/// </summary>
public sealed class BayEdgeArrow : Component
{
    /// <summary>Canvas units between the arrow's centre and the screen's edge.</summary>
    public const float EdgeMargin = 90f;

    public const string CameraTag = "MainCamera";

    private Image? _image;
    private RectTransform? _rect;
    private Canvas? _canvas;
    private Camera? _camera;
    private bool _wanted;

    // On screen, y down: the way the icon draws.
    private Vector2 _pointing = new(1f, 0f);

    /// <summary>The assist shows the arrow in this level (whether or not the bay is on screen now).</summary>
    public bool ShowsInThisLevel => _wanted;

    /// <summary>Where the arrow is now; hidden when it is not drawn.</summary>
    public EdgeArrow Placement { get; private set; }

    protected override void OnCreate()
    {
        _image = GetComponent<Image>();
        _rect = GetComponent<RectTransform>();
        _canvas = SceneObject.GetComponentInParent<Canvas>();
        if (_image is not null)
        {
            _image.Icon = new UiIcon("BayArrow", DrawArrow);
        }
    }

    // A level of the player's own is none of the first levels: there the arrow shows only when switched on.
    protected override void OnStart() =>
        _wanted = BayArrowSetting.ShowsIn(Runtime.Prefs, GamePlay.Instance.Alive()?.Custom is null ? Runtime.Prefs.GetInt(PreferenceKeys.Level_No) : 0);

    protected override void OnAfterFrame()
    {
        Placement = _wanted ? Place() : EdgeArrow.Hidden;
        if (_image is not null)
        {
            _image.Enabled = Placement.Visible;
        }

        if (!Placement.Visible || _rect is null)
        {
            return;
        }

        var scale = _canvas?.ScaleFactor ?? 1f;
        _rect.AnchoredPosition = Placement.Position / scale;
        _pointing = new Vector2(Placement.Direction.X, -Placement.Direction.Y);
    }

    private EdgeArrow Place()
    {
        var bay = GamePlay.Instance.Alive()?.levelInfo?.finishBay;
        if (bay is null || FindCamera() is not { } camera)
        {
            return EdgeArrow.Hidden;
        }

        var view = camera.PixelRect;
        var projected = camera.WorldToScreenPoint(bay.Position) - new Vector3(view.X, view.Y, 0f);
        var scale = _canvas?.ScaleFactor ?? 1f;
        var placed = EdgeArrow.Place(projected, new Vector2(view.Width, view.Height), EdgeMargin * scale);
        return placed with { Position = placed.Position + new Vector2(view.X, view.Y) };
    }

    private Camera? FindCamera()
    {
        if (_camera.Alive() is { Enabled: true } cached)
        {
            return cached;
        }

        _camera = Runtime.FindWithTag(CameraTag)?.GetComponent<Camera>();
        return _camera;
    }

    /// <summary>A dark disc with a bright triangle on it pointing outwards.</summary>
    private void DrawArrow(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        var dir = _pointing;
        var side = new Vector2(-dir.Y, dir.X);
        canvas.Circle(c, h * 0.95f, Dark(colour) with { W = colour.W * 0.85f });
        var tip = c + dir * h * 0.75f;
        var back = c - dir * h * 0.45f;
        canvas.Triangle(tip, back + side * h * 0.6f, back - side * h * 0.6f, colour);
    }
}
