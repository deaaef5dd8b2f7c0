/*
 * Builds the whole editor screen in one pass and hands back references to its parts, so callers
 * need not search the scene for them. Build makes the canvas, then the tool bar, status bar,
 * palette, inspector, problem list and dialogs, each a child of that canvas. Sizes are worked out
 * from the width and height constants, so the regions move together when one changes. No clicks
 * are wired here, and the palette's list is left empty. The fields and problems panels lay
 * themselves out from their own rectangle, so each is sized before its component is added.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Editor.Ui;

/// <summary>
/// Lays out the editor's screen on a 1920 x 1080 canvas: the tool bar across the top, the palette down
/// the left, the selected thing's fields and the problem list down the right, the level's title and the
/// message line, and the dialogs over it all. The middle is left clear for the floor.
/// </summary>
public static class EditorUiBuilder
{
    /// <summary>
    /// A taller bar pushes the palette and inspector down and takes its height from the palette and
    /// the problem list; the inspector stays 600 high.
    /// </summary>
    public const float BarHeight = 92f;
    public const float PaletteWidth = 300f;
    public const float SideWidth = 460f;
    public const float StatusHeight = 110f;

    /// <summary>
    /// Only the height reaches the buttons: Tool replaces X with its own width argument.
    /// </summary>
    private static readonly Vector2 ToolButton = new(172f, 70f);

    public static EditorUi Build(UiBuilder b)
    {
        var canvas = b.Canvas("EditorCanvas");

        var bar = b.Panel("Toolbar", canvas, new Vector2(1920f, BarHeight));
        UiBuilder.Place(bar, new Vector2(0.5f, 1f), new Vector2(1920f, BarHeight), Vector2.Zero);
        bar.GetComponent<Image>()!.CornerRadius = 0f;
        var x = 14f;
        // Captures x and moves it on with each call, so the order of the calls is the order from
        // left to right. The menu button starts at 14 and is 140 wide, which leaves x at 164 for
        // the next one.
        Button Tool(string name, (string Key, string English) label, ButtonStyle style, float width = 172f, bool localized = true)
        {
            var size = ToolButton with { X = width };
            var button = b.Button(name, bar, label.English, style, size);
            // Only the vehicle button passes false, so its label keeps the plain text set here and
            // is not tied to a translation.
            if (localized)
            {
                EditorTexts.Localize(button.SceneObject.Find("Label")!.GetComponent<Text>()!, label);
            }

            UiBuilder.Place(button.SceneObject, new Vector2(0f, 0.5f), size, new Vector2(x, 0f));
            x += width + 10f;
            return button;
        }

        var menu = Tool("MenuButton", EditorTexts.Menu, ButtonStyle.Neutral, 140f);
        var @new = Tool("NewButton", EditorTexts.New, ButtonStyle.Secondary);
        var load = Tool("LoadButton", EditorTexts.Load, ButtonStyle.Secondary);
        var save = Tool("SaveButton", EditorTexts.Save, ButtonStyle.Confirm);
        var undo = Tool("UndoButton", EditorTexts.Undo, ButtonStyle.Neutral);
        var redo = Tool("RedoButton", EditorTexts.Redo, ButtonStyle.Neutral);
        var duplicate = Tool("DuplicateButton", EditorTexts.Duplicate, ButtonStyle.Neutral, 190f);
        var delete = Tool("DeleteButton", EditorTexts.Delete, ButtonStyle.Danger);
        var vehicle = Tool("VehicleButton", EditorTexts.Car, ButtonStyle.Neutral, 250f, localized: false);
        var drive = Tool("TestDriveButton", EditorTexts.TestDrive, ButtonStyle.Primary, 230f);

        // The status bar along the bottom, between the side panels: the level's name and proof on the
        // left, the editor's last message on the right.
        var statusWidth = 1920f - PaletteWidth - SideWidth - 40f;
        var status = b.Panel("StatusBar", canvas, new Vector2(statusWidth, StatusHeight));
        // The side panels differ in width, so the bar is shifted by half the difference: (300 -
        // 460) / 2 = -80. At 1120 wide it then runs from 320 to 1440, 10 clear of the panels on
        // both sides.
        UiBuilder.Place(status, new Vector2(0.5f, 0f), new Vector2(statusWidth, StatusHeight), new Vector2((PaletteWidth - SideWidth) / 2f, 10f));
        var title = b.Label("LevelTitle", status, EditorTexts.Untitled.English, GameTheme.BodySize, GamePalette.TextAccent, bold: true, TextAlignment.Left);
        title.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(statusWidth * 0.4f, 52f), new Vector2(24f, -8f));
        title.ShrinkToFit = true;
        var proven = b.Label("ProvenMark", status, "", GameTheme.SmallSize, GamePalette.TextLight, bold: true, TextAlignment.Left);
        proven.RectTransform!.Place(new Vector2(0f, 0f), new Vector2(statusWidth * 0.4f, 44f), new Vector2(24f, 8f));
        proven.ShrinkToFit = true;
        var message = b.Label("EditorMessage", status, "", 26f, GamePalette.TextLight, bold: false, TextAlignment.Left);
        // The title takes 448 of the 1120 from 24, ending at 472; this label is 625.6 wide and
        // ends 16 from the right edge, so it starts at about 478.
        message.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(statusWidth * 0.58f - 24f, StatusHeight - 16f), new Vector2(-16f, 0f));
        message.Wrap = true;
        message.ShrinkToFit = true;

        var palette = b.Panel("Palette", canvas, new Vector2(PaletteWidth, 1080f - BarHeight - 20f));
        UiBuilder.Place(palette, new Vector2(0f, 1f), new Vector2(PaletteWidth, 1080f - BarHeight - 20f), new Vector2(10f, -BarHeight - 10f));
        var heading = b.Label("PaletteTitle", palette, EditorTexts.Palette.English, GameTheme.SmallSize, GamePalette.TextAccent, bold: true);
        EditorTexts.Localize(heading, EditorTexts.Palette);
        heading.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(PaletteWidth - 20f, 44f), new Vector2(0f, -8f));
        // The 64 leaves room for the heading (8 + 44) and the 10 below the list.
        var listHeight = 1080f - BarHeight - 20f - 64f;
        var (_, content) = b.ScrollGrid("PaletteList", "PaletteContent", palette, new Vector2(PaletteWidth - 20f, listHeight), 1,
            new Vector2(PaletteWidth - 44f, 54f), new Vector2(0f, 8f));
        // The scrolling content sits inside its parent, so the parent is what gets placed.
        UiBuilder.Place(content.Parent!, new Vector2(0.5f, 0f), new Vector2(PaletteWidth - 20f, listHeight), new Vector2(0f, 10f));
        var grid = content.GetComponent<GridLayout>()!;
        grid.PaddingTop = 10f;
        grid.PaddingBottom = 10f;

        var inspector = b.Panel("Inspector", canvas, new Vector2(SideWidth, 600f));
        UiBuilder.Place(inspector, new Vector2(1f, 1f), new Vector2(SideWidth, 600f), new Vector2(-10f, -BarHeight - 10f));
        var fields = inspector.AddComponent(new FieldsPanel { Builder = b });

        // The 640 covers the inspector's 600 and the margins: the list is 348 high, 20 below the
        // inspector.
        var problemsPanel = b.Panel("ProblemsPanel", canvas, new Vector2(SideWidth, 1080f - BarHeight - 640f));
        UiBuilder.Place(problemsPanel, new Vector2(1f, 0f), new Vector2(SideWidth, 1080f - BarHeight - 640f), new Vector2(-10f, 10f));
        var problems = problemsPanel.AddComponent(new ProblemsList { Builder = b });

        var dialogs = b.Group("EditorDialogs", canvas).AddComponent(new EditorDialogs { Builder = b });

        return new EditorUi
        {
            Builder = b,
            Canvas = canvas,
            New = @new,
            Load = load,
            Save = save,
            Undo = undo,
            Redo = redo,
            Duplicate = duplicate,
            Delete = delete,
            TestDrive = drive,
            Vehicle = vehicle,
            Menu = menu,
            Title = title,
            Proven = proven,
            Message = message,
            PaletteContent = content,
            Fields = fields,
            Problems = problems,
            Dialogs = dialogs,
        };
    }
}
