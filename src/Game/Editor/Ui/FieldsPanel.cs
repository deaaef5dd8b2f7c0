using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Editor.Model;
using Game.Ui;

namespace Game.Editor.Ui;

/// <summary>
/// The selected thing's fields, one row each: a text field "Field_KEY" applied on Enter (or when the
/// player clicks away), or for a field with fixed choices a button "Field_KEY" that steps to the next
/// choice. A value the document refuses leaves the level as it was and its reason shows in "FieldError".
/// With nothing selected the panel offers the level's own fields (name, reward, par, floor).
/// </summary>
public sealed class FieldsPanel : Component
{
    private const float RowHeight = 58f;

    private readonly List<SceneObject> _rows = [];
    private Text? _title;
    private Text? _error;
    private SceneObject? _content;
    private EditorDocument? _document;
    private EditorItemRef _item;

    public required UiBuilder Builder { get; init; }

    /// <summary>Whose fields are shown.</summary>
    public EditorItemRef? Item => _document is null ? null : _item;

    protected override void OnCreate()
    {
        var b = Builder;
        var size = GetComponent<RectTransform>()!.SizeDelta;
        _title = b.Label("SelectedTitle", SceneObject, "", GameTheme.SmallSize, GamePalette.TextAccent, bold: true);
        _title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(size.X - 24f, 44f), new Vector2(0f, -8f));
        _error = b.Label("FieldError", SceneObject, "", 22f, GamePalette.Cherry, bold: true);
        _error.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(size.X - 24f, 64f), new Vector2(0f, 8f));
        _error.Wrap = true;
        _error.ShrinkToFit = true;
        var listHeight = size.Y - 64f - 80f;
        var (_, content) = b.ScrollGrid("FieldRows", "FieldsContent", SceneObject, new Vector2(size.X - 20f, listHeight), 1,
            new Vector2(size.X - 44f, RowHeight), new Vector2(0f, 6f));
        UiBuilder.Place(content.Parent!, new Vector2(0.5f, 0f), new Vector2(size.X - 20f, listHeight), new Vector2(0f, 80f));
        var grid = content.GetComponent<GridLayout>()!;
        grid.PaddingTop = 8f;
        grid.PaddingBottom = 8f;
        _content = content;
    }

    /// <summary>Shows the fields of <paramref name="item"/> as the document has them now, under <paramref name="heading"/>.</summary>
    public void Show(EditorDocument document, EditorItemRef item, string heading)
    {
        if (_content is null || _title is null || _error is null)
        {
            return;
        }

        if (!ReferenceEquals(document, _document) || item != _item)
        {
            _error.Content = "";
        }

        _document = document;
        _item = item;
        _title.Content = heading;
        foreach (var row in _rows)
        {
            row.SetActive(false);
            row.Destroy();
        }

        _rows.Clear();
        var cell = _content.GetComponent<GridLayout>()!.CellSize;
        foreach (var field in document.Fields(item))
        {
            _rows.Add(Row(field, cell));
        }
    }

    /// <summary>Why the last value typed was refused; empty when it was taken.</summary>
    public string Error => _error?.Content ?? "";

    private SceneObject Row(EditorField field, Vector2 cell)
    {
        var b = Builder;
        var row = b.Group("FieldRow_" + field.Key, _content!);
        var label = b.Label("Label", row, EditorTexts.Get((field.LabelKey, field.Label)), 24f, GamePalette.TextLight, bold: true, TextAlignment.Left);
        label.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(cell.X * 0.4f, cell.Y), new Vector2(6f, 0f));
        label.ShrinkToFit = true;
        var valueSize = new Vector2(cell.X * 0.58f, cell.Y - 6f);
        var key = field.Key;
        if (field.Type == EditorFieldType.Choice && field.Choices.Count > 0)
        {
            var choice = b.Button("Field_" + key, row, ChoiceLabel(field, field.Text), ButtonStyle.Secondary, valueSize);
            UiBuilder.Place(choice.SceneObject, new Vector2(1f, 0.5f), valueSize, Vector2.Zero);
            var choices = field.Choices;
            var current = field.Text;
            choice.Clicked += _ =>
            {
                var at = -1;
                for (var i = 0; i < choices.Count; i++)
                {
                    if (string.Equals(choices[i], current, StringComparison.Ordinal))
                    {
                        at = i;
                    }
                }

                Apply(key, choices[(at + 1) % choices.Count]);
            };
        }
        else
        {
            var text = b.TextField("Field_" + key, row, valueSize, field.Text, 64);
            UiBuilder.Place(text.SceneObject, new Vector2(1f, 0.5f), valueSize, Vector2.Zero);
            text.Submitted += value => Apply(key, value);
        }

        return row;
    }

    /// <summary>A choice as the player reads it: its translation, else the word the level file uses.</summary>
    private static string ChoiceLabel(EditorField field, string choice)
    {
        for (var i = 0; i < field.Choices.Count && i < field.ChoiceLabelKeys.Count; i++)
        {
            if (string.Equals(field.Choices[i], choice, StringComparison.Ordinal))
            {
                return EditorTexts.Get((field.ChoiceLabelKeys[i], choice));
            }
        }

        return choice;
    }

    private void Apply(string key, string text)
    {
        if (_document is null || _error is null)
        {
            return;
        }

        _error.Content = _document.TrySetField(_item, key, text, out var error) ? "" : error ?? "";
    }
}
