/*
 * Builds the controls of the display page and registers them with a DisplayPage component, which
 * does the reading, storing and applying. Build goes down the page row by row: Row makes a caption
 * and an empty container, Choice puts a button in that container, and Add pairs the button with
 * the value DisplayPage receives on a click. A button's position in its row and its registered
 * value are separate numbers, and only the value reaches the settings.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Localization;
using Game.Ui;

namespace Game.Settings;

/// <summary>
/// The display page: rows of choices for the window size ("Display_Size_0" to "_3", the last the desktop's
/// size), the window mode ("Display_Mode_Windowed", "_Borderless", "_FullScreen"), vertical sync
/// ("Display_VSync_On", "_Off"), the frame-rate cap ("Display_Cap_30", "_60", "_120", "_None") and the UI
/// size ("Display_Scale_80" to "_150"), and a line on what waits for the next start.
/// </summary>
public static class DisplayPageBuilder
{
    /// <summary>
    /// The widest rows take 950 units of the 980 that Row gives them: 4 x 230, 3 x 310 or 8 x 110,
    /// plus the gaps. Another choice or a wider button has to fit the 30 left.
    /// </summary>
    private const float CaptionX = 70f, ChoicesX = 470f, RowHeight = 88f, RowStep = 118f, Gap = 10f;

    public static void Build(UiBuilder b, SceneObject page)
    {
        // DisplayPage hooks clicks to the options its rows hold when its OnCreate runs. It
        // restyles the buttons with this theme at each change of choice.
        var display = page.AddComponent(new DisplayPage { Theme = b.Theme });

        var sizes = Row(b, page, 0, "display_window_size", "RESOLUTION");
        for (var i = 0; i < DisplaySettings.SizePresets.Count; i++)
        {
            var (w, h) = DisplaySettings.SizePresets[i];
            // The value is the preset's index, not a size: DisplayPage looks the width and height
            // up in SizePresets by it.
            display.Sizes.Add(Choice(b, sizes, "Display_Size_" + i, SizeText(w, h), null, i, 230f), i);
        }

        // With three presets this button gets index 3, the same number as DesktopSize, so it can't
        // be taken for a preset. It comes last, so hiding it leaves no hole in the row.
        display.Desktop = Choice(b, sizes, "Display_Size_" + DisplaySettings.SizePresets.Count, "Desktop", "display_desktop", DisplaySettings.SizePresets.Count, 230f);
        display.Sizes.Add(display.Desktop, DisplayPage.DesktopSize);

        var modes = Row(b, page, 1, "display_mode", "MODE");
        display.Modes.Add(Choice(b, modes, "Display_Mode_Windowed", "Windowed", "display_windowed", 0, 310f), (int)WindowMode.Windowed);
        display.Modes.Add(Choice(b, modes, "Display_Mode_Borderless", "Borderless", "display_borderless", 1, 310f), (int)WindowMode.Borderless);
        display.Modes.Add(Choice(b, modes, "Display_Mode_FullScreen", "Fullscreen", "display_fullscreen", 2, 310f), (int)WindowMode.FullScreen);

        var vsync = Row(b, page, 2, "display_vsync", "V-SYNC");
        // On stands first but has the value 1, since DisplayPage turns vertical sync on for 1
        // only.
        display.VSync.Add(Choice(b, vsync, "Display_VSync_On", "On", "on", 0, 230f), 1);
        display.VSync.Add(Choice(b, vsync, "Display_VSync_Off", "Off", "off", 1, 230f), 0);

        var caps = Row(b, page, 3, "display_frame_cap", "FRAME RATE CAP");
        for (var i = 0; i < DisplaySettings.FrameCaps.Count; i++)
        {
            var cap = DisplaySettings.FrameCaps[i];
            var none = cap == 0;
            var text = none ? "None" : cap.ToString(CultureInfo.InvariantCulture);
            // A cap of 0 is shown and named as "None" but still registered as 0; only that word
            // needs a translation key, the numbers have none.
            display.Caps.Add(Choice(b, caps, "Display_Cap_" + (none ? "None" : text), text, none ? "display_no_cap" : null, i, 230f), cap);
        }

        var scales = Row(b, page, 4, "display_ui_size", "INTERFACE SCALE");
        for (var i = 0; i < DisplaySettings.UiScales.Count; i++)
        {
            var percent = DisplaySettings.UiScales[i];
            display.Scales.Add(Choice(b, scales, "Display_Scale_" + percent.ToString(CultureInfo.InvariantCulture),
                percent.ToString(CultureInfo.InvariantCulture) + "%", null, i, 110f), percent);
        }

        var note = b.Label("Display_Note", page, "Anti-aliasing follows the graphics level and changes at the next start.", GameTheme.SmallSize,
            GamePalette.TextMuted, bold: false, TextAlignment.Left);
        note.Wrap = true;
        // The note takes the slot after rows 0 to 4, at -20 - 5 x 118 = -610; a sixth row would
        // need the 5 raised.
        UiBuilder.Place(note.SceneObject, new Vector2(0f, 1f), new Vector2(1360f, 70f), new Vector2(CaptionX, -20f - 5 * RowStep));
        LocalizedText.Attach(note, "display_next_start");

    }

    /// <summary>"1600 x 900".</summary>
    public static string SizeText(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width} x {height}");

    /// <summary>
    /// The key serves as the caption's object name, its text key and the stem of the container's
    /// name, so it must differ from row to row. Row 2 lies at -20 - 2 x 118 = -256.
    /// </summary>
    private static SceneObject Row(UiBuilder b, SceneObject page, int index, string key, string english)
    {
        var y = -20f - index * RowStep;
        var caption = b.Label(key, page, english, GameTheme.SmallSize, GamePalette.TextMuted, bold: true, TextAlignment.Left);
        UiBuilder.Place(caption.SceneObject, new Vector2(0f, 1f), new Vector2(ChoicesX - CaptionX - 20f, RowHeight), new Vector2(CaptionX, y));
        LocalizedText.Attach(caption, key);
        var row = b.Scene.CreateObject(key + "_Choices", page);
        row.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(980f, RowHeight), new Vector2(ChoicesX, y));
        return row;
    }

    /// <summary>
    /// Places the button by index times its own width plus the gap, so buttons of one row must
    /// share a width: index 2 at 310 wide starts at 640. A null key leaves the given text
    /// untranslated.
    /// </summary>
    private static Button Choice(UiBuilder b, SceneObject row, string name, string english, string? key, int index, float width)
    {
        var size = new Vector2(width, RowHeight);
        var button = b.Button(name, row, english, ButtonStyle.Secondary, size);
        UiBuilder.Place(button.SceneObject, new Vector2(0f, 0.5f), size, new Vector2(index * (width + Gap), 0f));
        var label = button.SceneObject.Find("Label")!.GetComponent<Text>()!;
        label.ShrinkToFit = true;
        if (key is not null)
        {
            LocalizedText.Attach(label, key);
        }

        return button;
    }
}
