/*
 * Pairs each translation key with its English wording and offers three ways to use a pair. Get
 * looks the key up at the moment of the call and falls back to English, and Format does the same
 * and then fills the blanks. Both return plain strings, which stay as they are until the caller
 * asks again. Localize instead ties a Text to the key, which suits captions without blanks that
 * stay on screen.
 */
using Engine.Core;
using Engine.UI;
using Game.Localization;

namespace Game.Editor.Ui;

/// <summary>
/// The editor's words: each under its key in the translation table, with the English kept here as the
/// fallback and as what the tests read. Messages with a blank take it as "{0}".
/// </summary>
public static class EditorTexts
{
    public static readonly (string Key, string English) Create = ("create", "CREATE");
    public static readonly (string Key, string English) New = ("editor_new", "New");
    public static readonly (string Key, string English) Load = ("editor_load", "Load");
    public static readonly (string Key, string English) Save = ("editor_save", "Save");
    public static readonly (string Key, string English) Undo = ("editor_undo", "Undo");
    public static readonly (string Key, string English) Redo = ("editor_redo", "Redo");
    public static readonly (string Key, string English) Duplicate = ("editor_duplicate", "Duplicate");
    public static readonly (string Key, string English) Delete = ("editor_delete", "Delete");
    public static readonly (string Key, string English) TestDrive = ("editor_test_drive", "Test drive");
    public static readonly (string Key, string English) Menu = ("editor_menu", "Menu");
    public static readonly (string Key, string English) Palette = ("editor_palette", "Place");
    public static readonly (string Key, string English) NothingSelected = ("editor_nothing_selected", "Click a thing to edit it, or pick one to place.");
    /// <summary>
    /// The blank must survive translation: a table entry without "{0}" shows the message but drops
    /// the value.
    /// </summary>
    public static readonly (string Key, string English) Problems = ("editor_problems", "Problems: {0}");
    public static readonly (string Key, string English) NoProblems = ("editor_no_problems", "No problems: ready to drive");
    public static readonly (string Key, string English) Untitled = ("editor_untitled", "Untitled level");
    public static readonly (string Key, string English) Proven = ("editor_proven", "proven");
    public static readonly (string Key, string English) NotProven = ("editor_not_proven", "not proven: win a test drive");
    public static readonly (string Key, string English) PlaceHint = ("editor_place_hint", "Click the floor to place: {0}");
    public static readonly (string Key, string English) SaveTitle = ("editor_save_title", "Save level as");
    public static readonly (string Key, string English) Cancel = ("editor_cancel", "Cancel");
    public static readonly (string Key, string English) Yes = ("editor_yes", "Yes");
    public static readonly (string Key, string English) No = ("editor_no", "No");
    public static readonly (string Key, string English) Overwrite = ("editor_overwrite", "A level called \"{0}\" exists. Replace it?");
    public static readonly (string Key, string English) Discard = ("editor_discard", "Throw away the unsaved changes?");
    public static readonly (string Key, string English) Saved = ("editor_saved", "Saved as \"{0}\"");
    public static readonly (string Key, string English) SaveFailed = ("editor_save_failed", "Could not save: {0}");
    public static readonly (string Key, string English) Loaded = ("editor_loaded", "Opened \"{0}\"");
    /// <summary>
    /// The entry with two blanks: it needs the Format overload taking two values, since the other
    /// would leave "{1}" showing.
    /// </summary>
    public static readonly (string Key, string English) BadFile = ("editor_bad_file", "Not opened, {0}: {1}");
    public static readonly (string Key, string English) LoadTitle = ("editor_load_title", "Open a level");
    public static readonly (string Key, string English) NoLevels = ("editor_no_levels", "No saved levels yet.");
    public static readonly (string Key, string English) FixFirst = ("editor_fix_first", "Fix the problems before a test drive.");
    public static readonly (string Key, string English) NewProven = ("editor_new_proven", "Won! The level is proven.");
    public static readonly (string Key, string English) Car = ("editor_car", "Car: {0}");

    /// <summary>The text of an entry in the current language; English where the table has none.</summary>
    public static string Get((string Key, string English) entry)
    {
        // Looked up on every call, so a language change shows the next time the text is asked for.
        // With no manager the result is null, which the next line treats like a missing or empty
        // entry, so callers get the English wording.
        var text = LocalizationManager.instance.Alive()?.GetLocalizedData(entry.Key);
        return string.IsNullOrEmpty(text) ? entry.English : text;
    }

    /// <summary>
    /// Plain replacement rather than string.Format, so a stray brace in a translation is shown as
    /// it is instead of throwing. Problems with "3" gives "Problems: 3" in English.
    /// </summary>
    public static string Format((string Key, string English) entry, string a) => Get(entry).Replace("{0}", a, StringComparison.Ordinal);

    /// <summary>
    /// The blanks are found by name and not by position, so a translation may put "{1}" before
    /// "{0}" to suit its word order.
    /// </summary>
    public static string Format((string Key, string English) entry, string a, string b) =>
        Get(entry).Replace("{0}", a, StringComparison.Ordinal).Replace("{1}", b, StringComparison.Ordinal);

    /// <summary>A fixed text that follows language changes.</summary>
    public static Text Localize(Text text, (string Key, string English) entry)
    {
        // The English goes in first because Attach is given only the key, not the fallback
        // wording. Returns the same Text, so the call can be chained.
        text.Content = entry.English;
        LocalizedText.Attach(text, entry.Key);
        return text;
    }
}
