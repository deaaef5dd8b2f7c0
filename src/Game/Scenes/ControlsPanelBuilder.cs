/*
 * Lays out the controls page as a grid and hands its live parts to ControlsPage. Build creates the
 * dialog and headers, then a row per action with a button per binding slot, collecting the labels
 * and faces in two flat arrays that share one index. Page.Setup receives those arrays when the
 * grid is complete, and the screen is hidden last. OpenButton makes the settings button that shows
 * the page Build returned.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Controls.Bindings;
using Game.Localization;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Authors the controls page over a dimmed screen, "Controls_Panel", hidden: a row per action with its
/// name and its three entries (key, second key, gamepad button, named by <see cref="ControlsPage.EntryName"/>),
/// a status line, "ControlsReset" and "ControlsDone". Both the menu's and the gameplay's settings open it.
/// </summary>
public static class ControlsPanelBuilder
{
    private static readonly Vector2 PanelSize = new(1560f, 1000f);
    private static readonly Vector2 EntrySize = new(270f, 52f);
    /// <summary>
    /// Offset of the first row from the dialog's top; it is negative because offsets here count
    /// upwards.
    /// </summary>
    private const float FirstRow = -175f;
    /// <summary>
    /// Entries are 52 high, so a step of 60 leaves 8 between rows.
    /// </summary>
    private const float RowStep = 60f;
    /// <summary>
    /// Left offsets indexed by the numeric value of BindingSlot. At a width of 270 the entries
    /// stand 20 apart (620 + 270 = 890, next at 910); a further slot would need another column
    /// here.
    /// </summary>
    private static readonly float[] Columns = [620f, 910f, 1200f];

    public static ControlsPage Build(UiBuilder b, SceneObject canvas)
    {
        var screen = b.Dim("Controls_Panel", canvas);
        var dialog = b.TitledPanel("Dialog", screen, PanelSize, "CONTROLS");
        UiBuilder.Place(dialog, new Vector2(0.5f, 0.5f), PanelSize, new Vector2(0f, -30f));
        // Relies on the titled panel having a "Header/Title" child with a Text; the null-forgiving
        // marks mean a changed structure fails here at build time.
        LocalizedText.Attach(dialog.Find("Header/Title")!.GetComponent<Text>()!, "controls");

        var topLeft = new Vector2(0f, 1f);
        Header(b, dialog, "ActionHeader", "controls_action", "ACTION", new Vector2(70f, -120f), new Vector2(520f, 44f), TextAlignment.Left);
        Header(b, dialog, "KeyHeader", "controls_key", "KEY", new Vector2(Columns[0], -120f), EntrySize with { Y = 44f }, TextAlignment.Center);
        Header(b, dialog, "AltKeyHeader", "controls_alt_key", "2ND KEY", new Vector2(Columns[1], -120f), EntrySize with { Y = 44f }, TextAlignment.Center);
        Header(b, dialog, "GamepadHeader", "controls_gamepad", "GAMEPAD", new Vector2(Columns[2], -120f), EntrySize with { Y = 44f }, TextAlignment.Center);

        var page = screen.AddComponent<ControlsPage>();
        var slots = Enum.GetValues<BindingSlot>();
        // One cell per action and slot, stored row by row.
        var cells = new Text[ControlBindings.Actions.Count * slots.Length];
        var faces = new Image[cells.Length];
        foreach (var action in ControlBindings.Actions)
        {
            // The row follows the action's numeric value, not its place in the list: value 2 gives
            // -175 - 120 = -295. The same value indexes the arrays, so the values must stay within
            // 0 to Actions.Count - 1.
            var y = FirstRow - (int)action * RowStep;
            var (key, english) = ControlsPage.NameOf(action);
            var name = b.Label("Action_" + action, dialog, english, GameTheme.BodySize, GamePalette.TextLight, bold: false, TextAlignment.Left);
            UiBuilder.Place(name.SceneObject, topLeft, new Vector2(520f, EntrySize.Y), new Vector2(70f, y));
            LocalizedText.Attach(name, key);

            foreach (var slot in slots)
            {
                var entry = b.Button(ControlsPage.EntryName(action, slot), dialog, "", ButtonStyle.Neutral, EntrySize);
                UiBuilder.Place(entry.SceneObject, topLeft, EntrySize, new Vector2(Columns[(int)slot], y));

                // The label shows a key's name, not a translated word.
                var label = entry.SceneObject.Find("Label")!;
                label.Name = "Binding";
                var text = label.GetComponent<Text>()!;
                text.FontSize = GameTheme.SmallSize;
                // Row times row length plus column: with three slots, action 2 in slot 1 lands at
                // 2 * 3 + 1 = 7. The face goes to the same index, so the page can pair a text with
                // its background.
                cells[(int)action * slots.Length + (int)slot] = text;
                faces[(int)action * slots.Length + (int)slot] = entry.SceneObject.GetComponent<Image>()!;
                // Both loop variables are new in each iteration, so the handler keeps the action
                // and slot of its own entry.
                entry.Clicked += _ => page.BeginRebinding(action, slot);
            }
        }

        var status = b.Label("ControlsStatus", dialog, "", GameTheme.SmallSize, GamePalette.TextAccent, bold: true);
        // Leaves room for ten rows: -175 - 600 - 20 = -795, below a tenth row that ends at -767.
        // More actions would run into this line unless the 10 grows with them.
        UiBuilder.Place(status.SceneObject, topLeft, new Vector2(PanelSize.X - 140f, 50f), new Vector2(70f, FirstRow - 10 * RowStep - 20f));

        var buttonSize = new Vector2(460f, 110f);
        var reset = b.Button("ControlsReset", dialog, "Reset to defaults", ButtonStyle.Secondary, buttonSize, UiIcon.Restart);
        UiBuilder.Place(reset.SceneObject, new Vector2(0.5f, 0f), buttonSize, new Vector2(-260f, 30f));
        LocalizedText.Attach(reset.SceneObject.Find("Label")!.GetComponent<Text>()!, "controls_reset");
        reset.Clicked += _ => page.ResetToDefaults();

        var done = b.Button("ControlsDone", dialog, "DONE", ButtonStyle.Confirm, buttonSize, UiIcon.Check);
        // Focus starts on the button that closes the page, not on the one that resets the
        // bindings.
        done.DefaultFocus = true;
        UiBuilder.Place(done.SceneObject, new Vector2(0.5f, 0f), buttonSize, new Vector2(260f, 30f));
        LocalizedText.Attach(done.SceneObject.Find("Label")!.GetComponent<Text>()!, "done");
        done.Clicked += _ => page.Close();

        // Has to follow the loops, since the arrays hold nulls until every entry has been built.
        page.Setup(cells, faces, status);
        screen.SetActive(false);
        return page;
    }

    /// <summary>The settings' button that opens <paramref name="page"/>, placed by the caller.</summary>
    public static Button OpenButton(UiBuilder b, SceneObject parent, ControlsPage page, Vector2 size)
    {
        // Can be called once Build has returned the page; the button shows that same instance at
        // every press.
        var open = b.Button("ControlsButton", parent, "Controls", ButtonStyle.Secondary, size, GameIcons.SteeringWheel);
        LocalizedText.Attach(open.SceneObject.Find("Label")!.GetComponent<Text>()!, "controls_button");
        open.Clicked += _ => page.Show();
        return open;
    }

    /// <summary>
    /// Creates one column heading from the dialog's top-left corner, with the English text as its
    /// first content and the key attached for translation.
    /// </summary>
    private static void Header(UiBuilder b, SceneObject dialog, string name, string key, string english, Vector2 offset, Vector2 size, TextAlignment alignment)
    {
        var text = b.Label(name, dialog, english, GameTheme.SmallSize, GamePalette.TextMuted, bold: true, alignment);
        UiBuilder.Place(text.SceneObject, new Vector2(0f, 1f), size, offset);
        LocalizedText.Attach(text, key);
    }
}
