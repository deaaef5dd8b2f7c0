using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ui;
using Game.UserLevels;

namespace Game.Editor.Ui;

/// <summary>
/// The editor's questions, one at a time over a dimmed screen: yes or no ("ConfirmYesButton",
/// "ConfirmNoButton"), a name to save under ("SaveNameField", "SaveConfirmButton", "SaveCancelButton",
/// its refusal in "DialogError"), and the list of saved levels to open ("LoadLevel_NAME",
/// "LoadCancelButton"). Each is made when asked and gone when answered.
/// </summary>
public sealed class EditorDialogs : Component
{
    private static readonly Vector2 DialogButton = new(260f, 84f);

    private SceneObject? _open;
    private Text? _error;

    public required UiBuilder Builder { get; init; }

    public bool IsOpen => _open is { IsAlive: true, ActiveSelf: true };

    /// <summary>The name field of the open save dialog; null when none is open.</summary>
    public TextField? NameField { get; private set; }

    public void Close()
    {
        if (_open is { } open)
        {
            open.SetActive(false);
            open.Destroy();
        }

        _open = null;
        _error = null;
        NameField = null;
    }

    /// <summary>Asks a yes-or-no question; <paramref name="yes"/> runs after the dialog has closed.</summary>
    public void Confirm(string question, Action yes)
    {
        var panel = Open("ConfirmDialog", new Vector2(900f, 380f));
        var text = Builder.Label("DialogMessage", panel, question, GameTheme.BodySize, GamePalette.TextLight, bold: true);
        text.Wrap = true;
        text.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(820f, 200f), new Vector2(0f, -30f));
        var ok = DialogAction("ConfirmYesButton", panel, EditorTexts.Yes, ButtonStyle.Primary, -150f);
        ok.Clicked += _ =>
        {
            Close();
            yes();
        };

        // Every question the editor asks is before losing something: Enter alone keeps it.
        var no = DialogAction("ConfirmNoButton", panel, EditorTexts.No, ButtonStyle.Neutral, 150f);
        no.DefaultFocus = true;
        no.Clicked += _ => Close();
        FocusDefault(no);
    }

    /// <summary>
    /// Asks for a name, the field filled with <paramref name="name"/>. <paramref name="save"/> gets the
    /// typed text and returns why it could not save, or null when it has taken it (the dialog closes).
    /// </summary>
    public void AskName(string name, Func<string, string?> save)
    {
        var panel = Open("SaveDialog", new Vector2(900f, 460f));
        var title = Builder.Label("DialogMessage", panel, "", GameTheme.HeadingSize, GamePalette.TextAccent, bold: true);
        EditorTexts.Localize(title, EditorTexts.SaveTitle);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(820f, 70f), new Vector2(0f, -30f));
        var field = Builder.TextField("SaveNameField", panel, new Vector2(720f, 80f), name, 40);
        UiBuilder.Place(field.SceneObject, new Vector2(0.5f, 1f), new Vector2(720f, 80f), new Vector2(0f, -120f));
        _error = Builder.Label("DialogError", panel, "", 26f, GamePalette.Cherry, bold: true);
        _error.Wrap = true;
        _error.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(820f, 70f), new Vector2(0f, -210f));
        NameField = field;

        void Submit(string typed)
        {
            // A click on "Save" while typing ends the typing (which submits) and then clicks: answer once.
            if (!ReferenceEquals(NameField, field))
            {
                return;
            }

            var error = save(typed);
            if (error is not null && _error is { } shown)
            {
                shown.Content = error;
            }
        }

        field.Submitted += Submit;
        DialogAction("SaveConfirmButton", panel, EditorTexts.Save, ButtonStyle.Confirm, -150f).Clicked += _ => Submit(field.Value);
        DialogAction("SaveCancelButton", panel, EditorTexts.Cancel, ButtonStyle.Neutral, 150f).Clicked += _ => Close();

        // Ready to type: the caret after the name offered, Enter saves.
        field.BeginEditing();
    }

    /// <summary>Lists the saved levels; pressing one that reads closes the list and opens it by name.</summary>
    public void ChooseLevel(IReadOnlyList<UserLevelEntry> levels, Action<string> open)
    {
        var panel = Open("LoadDialog", new Vector2(1000f, 820f));
        var title = Builder.Label("DialogMessage", panel, "", GameTheme.HeadingSize, GamePalette.TextAccent, bold: true);
        EditorTexts.Localize(title, EditorTexts.LoadTitle);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(900f, 70f), new Vector2(0f, -24f));
        var (_, content) = Builder.ScrollGrid("LoadList", "LoadListContent", panel, new Vector2(920f, 560f), 1, new Vector2(880f, 76f), new Vector2(0f, 8f));
        UiBuilder.Place(content.Parent!, new Vector2(0.5f, 1f), new Vector2(920f, 560f), new Vector2(0f, -110f));
        content.GetComponent<GridLayout>()!.PaddingTop = 10f;
        if (levels.Count == 0)
        {
            var none = Builder.Label("NoLevels", panel, "", GameTheme.BodySize, GamePalette.TextMuted);
            EditorTexts.Localize(none, EditorTexts.NoLevels);
            none.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 80f), Vector2.Zero);
        }

        foreach (var level in levels)
        {
            var caption = level.Problem is null ? level.Name : level.Name + "  (" + level.Problem + ")";
            var row = Builder.Button("LoadLevel_" + level.Name, content, caption, level.Editable ? ButtonStyle.Secondary : ButtonStyle.Neutral, new Vector2(880f, 76f));
            var label = row.SceneObject.Find("Label")!.GetComponent<Text>()!;
            label.ShrinkToFit = true;
            label.Alignment = TextAlignment.Left;
            // A level saved half-built opens to be finished; only one whose fields do not read stays shut.
            row.Interactable = level.Editable;
            var name = level.Name;
            row.Clicked += _ =>
            {
                Close();
                open(name);
            };
        }

        var cancel = DialogAction("LoadCancelButton", panel, EditorTexts.Cancel, ButtonStyle.Neutral, 0f);
        cancel.Clicked += _ => Close();
        FocusDefault(cancel);
    }

    private SceneObject Open(string name, Vector2 size)
    {
        Close();
        var dim = Builder.Dim(name, SceneObject);
        var panel = Builder.Panel("Dialog", dim, size);
        UiBuilder.Place(panel, new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        _open = dim;
        return panel;
    }

    private Button DialogAction(string name, SceneObject panel, (string Key, string English) label, ButtonStyle style, float x)
    {
        var button = Builder.Button(name, panel, label.English, style, DialogButton);
        EditorTexts.Localize(button.SceneObject.Find("Label")!.GetComponent<Text>()!, label);
        UiBuilder.Place(button.SceneObject, new Vector2(0.5f, 0f), DialogButton, new Vector2(x, 36f));
        return button;
    }

    private void FocusDefault(Selectable selectable) => Runtime.Ui.Focus.Focus(selectable);
}
