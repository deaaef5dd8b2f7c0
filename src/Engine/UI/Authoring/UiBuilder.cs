using System.Numerics;
using Engine.Core;

namespace Engine.UI.Authoring;

/// <summary>
/// Makes widgets in a theme's look, so screens are authored in a few lines. Each method creates the
/// object (named as given, so dispatchers and scripts find it) under a parent and returns it; place it
/// with <see cref="Place"/> or its rectangle.
/// </summary>
/// <param name="scene">Where the widgets are made.</param>
/// <param name="theme">Their look; when null, the theme registered in the scene's runtime, else <see cref="UiTheme.Plain"/>.</param>
public sealed class UiBuilder(Scene scene, UiTheme? theme = null)
{
    public Scene Scene { get; } = scene;

    public UiTheme Theme { get; } = theme ?? scene.Runtime.Services.Get<UiTheme>() ?? UiTheme.Plain;

    /// <summary>A screen-wide canvas laid out for 1920 x 1080.</summary>
    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = Scene.CreateObject(name);
        o.AddComponent<RectTransform>();
        o.AddComponent(new Canvas { SortOrder = sortOrder });
        return o;
    }

    /// <summary>An empty rectangle filling its parent (a layout group, a hand layout, a screen).</summary>
    public SceneObject Group(string name, SceneObject parent)
    {
        var o = Scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>A full-screen darkening behind a dialog; it also catches stray presses.</summary>
    public SceneObject Dim(string name, SceneObject parent)
    {
        var o = Group(name, parent);
        o.AddComponent(new Image { Color = Theme.Dim });
        return o;
    }

    public SceneObject Panel(string name, SceneObject parent, Vector2 size)
    {
        var o = Node(name, parent, size);
        Theme.StylePanel(o.AddComponent<Image>());
        return o;
    }

    /// <summary>How far a titled panel's title bar reaches above the panel's top edge, in canvas units.</summary>
    public const float TitleOverhang = 40f;

    /// <summary>A panel with a coloured title bar across its top.</summary>
    public SceneObject TitledPanel(string name, SceneObject parent, Vector2 size, string title)
    {
        var panel = Panel(name, parent, size);
        var header = Node("Header", panel, new Vector2(size.X * 0.6f, 96f));
        Place(header, new Vector2(0.5f, 1f), new Vector2(size.X * 0.6f, 96f), new Vector2(0f, TitleOverhang));
        var face = header.AddComponent<Image>();
        Theme.StyleButtonFace(face, ButtonStyle.Secondary);
        face.Color = Theme.Header;
        face.OutlineColor = Theme.PanelBorder;
        face.OutlineWidth = 4f;
        var label = Label("Title", header, title, Theme.HeadingSize, Theme.Text, bold: true);
        label.RectTransform!.Stretch(24f, 8f, 24f, 0f);
        return panel;
    }

    public Text Label(string name, SceneObject parent, string content, float size, Vector4 color, bool bold = false,
        TextAlignment alignment = TextAlignment.Center)
    {
        var o = Scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        var text = o.AddComponent<Text>();
        text.Content = content;
        text.Alignment = alignment;
        Theme.StyleLabel(text, size, color, bold);
        return text;
    }

    /// <summary>A raised button with a label and, optionally, an icon before it.</summary>
    public Button Button(string name, SceneObject parent, string label, ButtonStyle style, Vector2 size, UiIcon? icon = null)
    {
        var o = Node(name, parent, size);
        Theme.StyleButtonFace(o.AddComponent<Image>(), style);
        var button = o.AddComponent<Button>();
        var iconSpace = 0f;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.5f;
            var glyph = Icon("Icon", o, icon, iconSize, Theme.LabelOf(style));
            Place(glyph, new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(size.Y * 0.3f, 4f));
            iconSpace = size.Y * 0.3f + iconSize;
        }

        var text = Label("Label", o, label, MathF.Min(Theme.BodySize + 8f, size.Y * 0.42f), Theme.LabelOf(style), bold: true);
        text.RectTransform!.Stretch(iconSpace + 16f, 8f, 16f, 0f);
        return button;
    }

    /// <summary>A round button showing only an icon (pause, settings, arrows).</summary>
    public Button IconButton(string name, SceneObject parent, UiIcon? icon, ButtonStyle style, float diameter)
    {
        var o = Node(name, parent, new Vector2(diameter, diameter));
        Theme.StyleButtonFace(o.AddComponent<Image>(), style, round: true);
        var button = o.AddComponent<Button>();
        var glyph = Icon("Icon", o, icon, diameter * 0.5f, Theme.LabelOf(style));
        Place(glyph, new Vector2(0.5f, 0.5f), new Vector2(diameter * 0.5f, diameter * 0.5f), new Vector2(0f, 4f));
        return button;
    }

    public SceneObject Icon(string name, SceneObject parent, UiIcon? icon, float size, Vector4 color)
    {
        var o = Node(name, parent, new Vector2(size, size));
        o.AddComponent(new Image { Icon = icon, Color = color, PointerTarget = false });
        return o;
    }

    /// <summary>
    /// An on/off setting row: child 0 is its icon and label, child 1 the "Off" indicator, child 2 the
    /// "On" indicator (a switch drawn off or on); the one matching <paramref name="on"/> is shown.
    /// </summary>
    public Button Toggle(string name, SceneObject parent, string label, UiIcon icon, Vector2 size, bool on)
    {
        var o = Node(name, parent, size);
        Theme.StyleInset(o.AddComponent<Image>());
        var button = o.AddComponent<Button>();

        var caption = Group("Caption", o);
        var glyph = Icon("Icon", caption, icon, size.Y * 0.5f, Theme.TextAccent);
        Place(glyph, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.5f, size.Y * 0.5f), new Vector2(size.Y * 0.3f, 0f));
        var text = Label("Label", caption, label, Theme.BodySize, Theme.Text, bold: true, TextAlignment.Left);
        text.RectTransform!.Stretch(size.Y * 1.05f, 0f, 200f, 0f);

        Switch("Off", o, size.Y, false).SetActive(!on);
        Switch("On", o, size.Y, true).SetActive(on);
        return button;
    }

    /// <summary>One of a set of choices: child 0 is its "Selected" marker, a glowing frame with a tick.</summary>
    public Button Choice(string name, SceneObject parent, string label, UiIcon icon, Vector2 size, bool selected)
    {
        var o = Node(name, parent, size);
        Theme.StyleInset(o.AddComponent<Image>());
        var button = o.AddComponent<Button>();

        var marker = Group("Selected", o);
        marker.AddComponent(new Image
        {
            Color = Theme.SelectionGlow,
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = Theme.ButtonCorner,
            OutlineColor = Theme.Accent,
            OutlineWidth = 5f,
            PointerTarget = false,
        });
        var badge = Node("Tick", marker, new Vector2(44f, 44f));
        Place(badge, new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(10f, 10f));
        badge.AddComponent(new Image { Color = Theme.Accent, Shape = ImageShape.Circle, PointerTarget = false });
        Place(Icon("Icon", badge, UiIcon.Check, 28f, Theme.OnAccent), new Vector2(0.5f, 0.5f), new Vector2(28f, 28f), Vector2.Zero);
        marker.SetActive(selected);

        var glyph = Icon("Icon", o, icon, size.Y * 0.42f, Theme.Text);
        Place(glyph, new Vector2(0.5f, 1f), new Vector2(size.Y * 0.42f, size.Y * 0.42f), new Vector2(0f, -size.Y * 0.14f));
        var text = Label("Label", o, label, Theme.SmallSize, Theme.TextMuted, bold: true);
        text.RectTransform!.Stretch(8f, 8f, 8f, size.Y * 0.6f);
        return button;
    }

    /// <summary>A horizontal slider with a track, a fill in the accent colour and a round handle.</summary>
    public Slider Slider(string name, SceneObject parent, Vector2 size, float min, float max, float value)
    {
        var o = Node(name, parent, size);
        o.AddComponent(new Image { Color = Vector4.Zero });
        var track = Node("Track", o, size);
        track.GetComponent<RectTransform>()!.Stretch(0f, size.Y * 0.34f, 0f, size.Y * 0.34f);
        track.AddComponent(new Image { Color = Theme.PanelInset, Shape = ImageShape.RoundedRectangle, CornerRadius = size.Y, PointerTarget = false, OutlineColor = new Vector4(1f, 1f, 1f, 0.1f), OutlineWidth = 2f });
        var fill = Scene.CreateObject("Fill", track).AddComponent<RectTransform>();
        fill.SceneObject.AddComponent(new Image { Color = Theme.Accent, Shape = ImageShape.RoundedRectangle, CornerRadius = size.Y, PointerTarget = false, Gloss = Theme.FaceGloss });
        var handle = Node("Handle", o, new Vector2(size.Y, size.Y));
        handle.AddComponent(new Image { Color = Theme.Text, Shape = ImageShape.Circle, Shadow = Theme.Shadows, Bevel = Theme.FaceBevel > 0f ? 4f : 0f, PointerTarget = false, OutlineColor = Theme.Accent, OutlineWidth = 4f });
        var slider = o.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.Value = value;
        return slider;
    }

    public Dropdown Dropdown(string name, SceneObject parent, Vector2 size, IEnumerable<string> options, int value = 0)
    {
        var o = Node(name, parent, size);
        var face = o.AddComponent<Image>();
        Theme.StyleInset(face);
        face.CornerRadius = Theme.ButtonCorner * 0.7f;
        face.OutlineColor = Theme.PanelBorder;
        var dropdown = o.AddComponent<Dropdown>();
        Theme.StyleDropdownList(dropdown);
        dropdown.Options.AddRange(options);
        dropdown.ItemHeight = MathF.Max(56f, size.Y * 0.9f);
        var caption = Label("Caption", o, "", Theme.BodySize, Theme.Text, bold: false, TextAlignment.Left);
        caption.RectTransform!.Stretch(28f, 0f, size.Y, 0f);
        dropdown.CaptionText = caption;
        Place(Icon("Arrow", o, UiIcon.ArrowDown, size.Y * 0.36f, Theme.TextAccent), new Vector2(1f, 0.5f),
            new Vector2(size.Y * 0.36f, size.Y * 0.36f), new Vector2(-size.Y * 0.32f, 0f));
        dropdown.Value = value;
        dropdown.RefreshCaption();
        return dropdown;
    }

    /// <summary>
    /// A one-line text field in an inset well: child "Text" shows the text, with the caret ("Caret") inside
    /// it; the outline lights in the accent colour while it edits.
    /// </summary>
    public TextField TextField(string name, SceneObject parent, Vector2 size, string value, int maxLength = 64)
    {
        var o = Node(name, parent, size);
        var face = o.AddComponent<Image>();
        Theme.StyleInset(face);
        face.CornerRadius = Theme.ButtonCorner * 0.7f;
        face.OutlineColor = Theme.PanelBorder;
        var field = o.AddComponent<TextField>();
        var fontSize = MathF.Min(Theme.BodySize, size.Y * 0.5f);
        var text = Label("Text", o, "", fontSize, Theme.Text, bold: false, TextAlignment.Left);
        text.ShrinkToFit = false;
        var inset = MathF.Min(24f, size.Y * 0.4f);
        text.RectTransform!.Stretch(inset, 0f, inset, 0f);
        var caretSize = new Vector2(MathF.Max(2f, fontSize * 0.08f), fontSize * 1.15f);
        var caret = Node("Caret", text.SceneObject, caretSize);
        Place(caret, new Vector2(0f, 0.5f), caretSize, Vector2.Zero);
        field.Caret = caret.AddComponent(new Image { Color = Theme.Text with { W = 0f }, PointerTarget = false });
        field.Display = text;
        field.Face = face;
        field.EditingOutline = Theme.Accent;
        field.MaxLength = maxLength;
        field.Value = value;
        return field;
    }

    /// <summary>A clipping, vertically scrolling viewport whose content (returned) lays its children out in a grid.</summary>
    public (ScrollView View, SceneObject Content) ScrollGrid(string name, string contentName, SceneObject parent, Vector2 size, int columns, Vector2 cell, Vector2 spacing)
    {
        var o = Node(name, parent, size);
        o.AddComponent(new Image { Color = new Vector4(0f, 0f, 0f, 0.18f), Shape = ImageShape.RoundedRectangle, CornerRadius = 24f });
        var view = o.AddComponent<ScrollView>();
        var content = Scene.CreateObject(contentName, o);
        var rect = content.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, size.Y);
        content.AddComponent(new GridLayout { Columns = columns, CellSize = cell, Spacing = spacing });
        view.Content = rect;
        return (view, content);
    }

    /// <summary>Anchors and pivots <paramref name="o"/> at a point of its parent with a size and an offset.</summary>
    public static SceneObject Place(SceneObject o, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        (o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>()).Place(anchor, size, offset);
        return o;
    }

    private SceneObject Node(string name, SceneObject parent, Vector2 size)
    {
        var o = Scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>().SizeDelta = size;
        return o;
    }

    private SceneObject Switch(string name, SceneObject parent, float height, bool on)
    {
        var width = height * 1.3f;
        var o = Node(name, parent, new Vector2(width, height * 0.56f));
        Place(o, new Vector2(1f, 0.5f), new Vector2(width, height * 0.56f), new Vector2(-height * 0.3f, 0f));
        o.AddComponent(new Image
        {
            Color = on ? Theme.SwitchOn : Theme.SwitchOff,
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = height,
            PointerTarget = false,
            OutlineColor = new Vector4(0f, 0f, 0f, 0.25f),
            OutlineWidth = 2f,
        });
        var knobSize = height * 0.46f;
        var knob = Node("Knob", o, new Vector2(knobSize, knobSize));
        Place(knob, new Vector2(on ? 1f : 0f, 0.5f), new Vector2(knobSize, knobSize), new Vector2(on ? -height * 0.05f : height * 0.05f, 0f));
        knob.AddComponent(new Image { Color = Theme.Text, Shape = ImageShape.Circle, Shadow = Theme.Shadows, PointerTarget = false });
        var word = Label("Word", o, on ? "ON" : "OFF", height * 0.22f, Theme.Text, bold: true);
        word.RectTransform!.Stretch(on ? 0f : knobSize + 4f, 0f, on ? knobSize + 4f : 0f, 0f);
        return o;
    }
}
