/*
 * Keeps a chosen index into a list of option texts and builds a temporary list on the canvas for
 * picking another. Show creates two objects under the canvas, a full-size blocker and then the
 * list with one button per option, and Hide destroys both. A row's click goes through Value, which
 * clamps the index, updates the caption and raises the event, and then through Hide. The rows are
 * built from the options and index as they stand when Show runs, so later changes appear only at
 * the next opening.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A choice among text options. A click (or Enter while focused) opens the list over everything on the
/// canvas; each option is a button named by its text (so scripts can press it), the chosen one takes the
/// focus, and a press anywhere else, or the back key, closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private SceneObject? _blocker;
    private SceneObject? _list;

    public List<string> Options { get; } = [];

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Height of one option row in canvas units.</summary>
    public float ItemHeight { get; set; } = 72f;

    public Vector4 ListColor { get; set; } = new(0.12f, 0.16f, 0.26f, 0.98f);

    public Vector4 ListOutlineColor { get; set; } = new(0.33f, 0.5f, 0.86f, 1f);

    public Vector4 ItemColor { get; set; } = new(1f, 1f, 1f, 0f);

    public Vector4 SelectedItemColor { get; set; } = new(1f, 0.72f, 0.16f, 1f);

    public Vector4 ItemTextColor { get; set; } = Vector4.One;

    public float ItemFontSize { get; set; } = 34f;

    public event Action<int>? ValueChanged;

    /// <summary>The chosen option's index; setting it to a new index raises <see cref="ValueChanged"/>.</summary>
    public int Value
    {
        get => _value;
        set
        {
            // Out-of-range values are pulled in rather than refused: with three options, 7 becomes
            // 2 and -1 becomes 0. An empty list gives 0.
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value)
            {
                // The index may be unchanged while the option's text is not, so the caption is
                // redrawn even though no event is raised.
                RefreshCaption();
                return;
            }

            _value = v;
            RefreshCaption();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Shows <paramref name="value"/> as chosen without raising <see cref="ValueChanged"/>: for showing a choice made elsewhere.</summary>
    public void SetValueWithoutNotify(int value)
    {
        _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        RefreshCaption();
    }

    /// <summary>
    /// Checks the object itself and not just the field, so a list destroyed by something other than
    /// Hide also counts as closed.
    /// </summary>
    public bool IsOpen => _list is { IsAlive: true };

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public override void OnSubmit()
    {
        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void RefreshCaption()
    {
        // Options can be shortened after the index was set, so the index is checked again here;
        // when it no longer fits, the caption keeps its earlier text.
        if (CaptionText is { IsAlive: true } caption && _value < Options.Count)
        {
            caption.Content = Options[_value];
        }
    }

    /// <summary>Opens the option list under the control (above it when there is no room below).</summary>
    public void Show()
    {
        var own = GetComponent<RectTransform>();
        var canvas = own?.Canvas;
        if (IsOpen || own is null || canvas is null || Options.Count == 0)
        {
            return;
        }

        var root = canvas.SceneObject;
        var scale = canvas.ScaleFactor;
        var bounds = own.ScreenBounds;
        // The extra 16 units are 8 above the first row and 8 below the last, matching the offset
        // in AddItem: three rows of 72 give 232.
        var height = ItemHeight * Options.Count + 16f;

        // Created before the list because children draw in hierarchy order; the other way round
        // the blocker would cover the options.
        _blocker = Runtime.CreateObject("Dropdown Blocker", root);
        _blocker.AddComponent<RectTransform>().Stretch();
        _blocker.AddComponent(new Image { Color = new Vector4(0f, 0f, 0f, 0.001f) });
        var catcher = _blocker.AddComponent<Button>();
        catcher.Navigable = false;
        catcher.Clicked += _ => Hide();

        _list = Runtime.CreateObject("Dropdown List", root);
        var listRect = _list.AddComponent<RectTransform>();
        // Height is in canvas units and bounds in screen pixels, hence the scale. At scale 0.5 a
        // 232-unit list needs 116 pixels, so a control whose lower edge is at 100 opens its list
        // upwards.
        var below = bounds.YMin - height * scale >= 0f;
        listRect.Place(new Vector2(0f, below ? 1f : 0f), new Vector2(bounds.Width / scale, height), Vector2.Zero);
        listRect.AnchorMin = Vector2.Zero;
        listRect.AnchorMax = Vector2.Zero;
        // This position is in screen pixels, so the 6-unit gap is multiplied by the scale, while
        // the width passed to Place was divided by it.
        listRect.Position = new Vector3(bounds.XMin, below ? bounds.YMin - 6f * scale : bounds.YMax + 6f * scale, 0f);
        _list.AddComponent(new Image
        {
            Color = ListColor,
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 18f,
            Shadow = true,
            OutlineColor = ListOutlineColor,
            OutlineWidth = 3f,
        });

        for (var i = 0; i < Options.Count; i++)
        {
            AddItem(i);
        }

        // Comes after the rows are built, because AddItem is what marks the chosen row as the
        // default focus.
        Runtime.Ui.Focus.DropdownOpened(this);
    }

    /// <summary>
    /// Also runs from OnDisable with nothing open; the null checks cover that, and the focus is
    /// told of the closing either way.
    /// </summary>
    public void Hide()
    {
        _blocker?.Destroy();
        _list?.Destroy();
        _blocker = null;
        _list = null;
        Runtime.Ui.Focus.DropdownClosed(this);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshCaption();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>
    /// Each call has its own index parameter, which the click handler captures; a lambda written
    /// directly in Show's loop would share one counter between the rows.
    /// </summary>
    private void AddItem(int index)
    {
        var item = Runtime.CreateObject(Options[index], _list);
        var rect = item.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-16f, ItemHeight);
        // Rows hang from the list's top edge: with 72-unit rows, row 2 starts at -152 and ends at
        // -224, 8 short of a 232-unit list's bottom.
        rect.AnchoredPosition = new Vector2(0f, -8f - index * ItemHeight);
        item.AddComponent(new Image
        {
            Color = index == _value ? SelectedItemColor : ItemColor,
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 12f,
        });
        var option = item.AddComponent<Button>();
        option.DefaultFocus = index == _value;
        option.Clicked += _ =>
        {
            // Listeners of ValueChanged run here, while the list is still open.
            Value = index;
            Hide();
        };

        var label = Runtime.CreateObject("Label", item);
        label.AddComponent<RectTransform>().Stretch(left: 24f, right: 24f);
        label.AddComponent(new Text
        {
            Content = Options[index],
            FontSize = ItemFontSize,
            Color = index == _value ? new Vector4(0.1f, 0.08f, 0.05f, 1f) : ItemTextColor,
            Alignment = TextAlignment.Left,
            ShrinkToFit = true,
        });
    }
}
